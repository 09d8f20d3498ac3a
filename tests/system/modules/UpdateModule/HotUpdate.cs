namespace hot;

public static class HotUpdate
{
    /// <summary>Whether the built-in update is to run after this module.</summary>
    public static bool isContinue = true;
}
