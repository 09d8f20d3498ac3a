using System.Text;

namespace BF;

/// <summary>Lends out empty string builders.</summary>
public static class Pool
{
    private static readonly Factory<StringBuilder> sb_factory = new(builder => builder.Clear());

    public static PD<StringBuilder> GetSB() => sb_factory.create();

    public static PD<StringBuilder> GetSB(out StringBuilder builder)
    {
        var loan = GetSB();
        builder = loan.value;
        return loan;
    }
}
