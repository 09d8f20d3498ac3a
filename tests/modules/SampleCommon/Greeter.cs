/*
 * Writes texts to the debug log for another module that derives from it.
 */
namespace Sample;

public class Greeter
{
    public static void Say(string text) => Log.Debug(text);
}
