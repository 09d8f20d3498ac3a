namespace Vendrask.Framework.Tests.Runtime;

internal static class FrameNotes
{
    /// <summary>Runs frames and returns what each of them added to <paramref name="notes"/>, joined by blanks.</summary>
    public static string[] NotesPerFrame(this TestEngine engine, List<string> notes, int frameCount)
    {
        var frames = new string[frameCount];
        for (var i = 0; i < frameCount; i++)
        {
            notes.Clear();
            engine.Step();
            frames[i] = string.Join(' ', notes);
        }

        return frames;
    }
}
