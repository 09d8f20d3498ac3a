/*
 * Turns a sequence of calls into JSON on a TextWriter and keeps track of commas, nesting and line
 * breaks. Names, values and opening brackets pass through BeginItem, which checks the call and
 * then writes the separator; closing brackets go through Close. The field context describes the
 * innermost open container, and ctx_stack keeps those around it. While Validate is on, a document
 * has to start with an object or an array, and Reset has to come before the next one.
 */
using System.Globalization;
using System.Text;
using Vendrask.Framework;

namespace VARavo;

/// <summary>Writes JSON text call by call, and by default refuses calls that would make it malformed.</summary>
public class JsonWriter
{
    /// <summary>
    /// Has to fit the longest number: a decimal takes up to 31 characters, with 29 digits, sign and
    /// point. A buffer too short would make Format return an empty text.
    /// </summary>
    private const int MaxNumberLength = 40;
    private static readonly NumberFormatInfo number_format = NumberFormatInfo.InvariantInfo;

    /// <summary>The contexts around <see cref="context"/>, one for each open container.</summary>
    private readonly Stack<WriterContext> ctx_stack = new();
    /// <summary>
    /// Null when the caller passed a builder or a writer, so Reset does not erase text that belongs
    /// to the caller.
    /// </summary>
    private readonly StringBuilder? inst_string_builder;
    private WriterContext context;
    private bool has_reached_end;

    /// <summary>Writes into a buffer of its own, which <see cref="ToString"/> returns.</summary>
    public JsonWriter()
    {
        inst_string_builder = new StringBuilder();
        TextWriter = new StringWriter(inst_string_builder, CultureInfo.InvariantCulture);
    }

    public JsonWriter(StringBuilder builder) : this(new StringWriter(builder, CultureInfo.InvariantCulture))
    {
    }

    public JsonWriter(TextWriter writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        TextWriter = writer;
    }

    /// <summary>The spaces for each level of pretty printing.</summary>
    public int IndentValue { get; set; } = 4;

    public bool PrettyPrint { get; set; }

    public bool Validate { get; set; } = true;

    public bool LowerCaseProperties { get; set; }

    /// <summary>
    /// Neither flushed nor disposed here; with a buffered writer, that is left to the caller.
    /// </summary>
    public TextWriter TextWriter { get; }

    internal bool IsInContainer => ctx_stack.Count > 0;

    private int indentation => ctx_stack.Count * IndentValue;

    /// <summary>Makes the writer ready for a new document.</summary>
    public void Reset()
    {
        has_reached_end = false;
        ctx_stack.Clear();
        context = default;
        inst_string_builder?.Clear();
    }

    /// <summary>The text in the writer's own buffer; empty when it writes somewhere else.</summary>
    public override string ToString() => inst_string_builder?.ToString() ?? "";

    public void WriteObjectStart() => Open('{', new WriterContext { InObject = true });

    public void WriteObjectEnd() => Close('}', Condition.InObject);

    public void WriteArrayStart() => Open('[', new WriterContext { InArray = true });

    public void WriteArrayEnd() => Close(']', Condition.InArray);

    public void WritePropertyName(string name)
    {
        // Read first, so that a null name throws before any text or state changes.
        var length = name.Length;
        BeginItem(Condition.Property);
        TextWriter.WriteQuoted(LowerCaseProperties ? name.ToLowerInvariant() : name);
        if (PrettyPrint)
        {
            // Aligns the colon with the longest name so far in this object; lines already written
            // stay as they are. After "name", "id" gets 4 - 2 + 1 = 3 spaces before its colon.
            context.Padding = Math.Max(context.Padding, length);
            WriteSpaces(context.Padding - length + 1);
            TextWriter.Write(": ");
        }
        else
        {
            TextWriter.Write(':');
        }

        // Set only now, because BeginItem would take the name itself for the awaited value and
        // clear the mark.
        context.ExpectingValue = true;
    }

    public void Write(string? text)
    {
        BeginItem(Condition.Value);
        if (text is null)
            TextWriter.Write("null");
        else
            TextWriter.WriteQuoted(text);
    }

    public void Write(bool value) => WriteLiteral(value ? "true" : "false");

    public void Write(int number) => WriteNumber(number);

    public void Write(long number) => WriteNumber(number);

    public void Write(ulong number) => WriteNumber(number);

    public void Write(decimal number) => WriteNumber(number);

    public void Write(float number) => WriteNumber(number);

    /// <summary>Writes the number so that it reads back as a double: 1 becomes 1.0.</summary>
    public void Write(double number)
    {
        var text = Format(number, stackalloc char[MaxNumberLength]);
        WriteLiteral(text);
        // Digits alone would read back as an Int or a Long. A text such as 1E+16 is read as a
        // double already.
        if (!text.ContainsAny('.', 'E'))
            TextWriter.Write(".0");
    }

    private static ReadOnlySpan<char> Format<T>(T number, Span<char> buffer) where T : ISpanFormattable
    {
        number.TryFormat(buffer, out var length, default, number_format);
        return buffer[..length];
    }

    private void WriteNumber<T>(T number) where T : ISpanFormattable =>
        WriteLiteral(Format(number, stackalloc char[MaxNumberLength]));

    private void WriteLiteral(ReadOnlySpan<char> text)
    {
        BeginItem(Condition.Value);
        TextWriter.Write(text);
    }

    private void Open(char bracket, WriterContext inner)
    {
        BeginItem(Condition.NotAProperty);
        TextWriter.Write(bracket);
        // Pushed after BeginItem, so that the saved copy of the struct already counts this
        // container. Otherwise the comma before the next item would be lost once Close restores
        // it.
        ctx_stack.Push(context);
        context = inner;
    }

    private void Close(char bracket, Condition condition)
    {
        Check(condition);
        // Leaves the container before StartLine, so the bracket is indented one level less than
        // the items: 4 spaces against 8 when closing the second level.
        if (ctx_stack.TryPop(out var outer))
            context = outer;
        has_reached_end = ctx_stack.Count == 0;
        StartLine();
        TextWriter.Write(bracket);
    }

    /// <summary>Writes what separates an item from the one before it. A property's value follows its name directly.</summary>
    private void BeginItem(Condition condition)
    {
        Check(condition);
        if (context.ExpectingValue)
        {
            context.ExpectingValue = false;
            return;
        }

        // In an object this counts names, since a value after its name has returned above. The
        // first item sees 0 and gets no comma; the second sees 1 and gets one.
        if (context.Count++ > 0)
            TextWriter.Write(',');
        StartLine();
    }

    /// <summary>
    /// Runs before anything is written or counted, so a refused call leaves text and context
    /// unchanged.
    /// </summary>
    private void Check(Condition condition)
    {
        if (!Validate)
            return;
        if (has_reached_end)
            throw new JsonException("A complete JSON symbol has already been written");
        if (context.Objection(condition) is { } objection)
            throw new JsonException(objection);
    }

    private void StartLine()
    {
        if (!PrettyPrint)
            return;

        TextWriter.Write(Environment.NewLine);
        WriteSpaces(indentation);
    }

    private void WriteSpaces(int count)
    {
        for (var i = 0; i < count; i++)
            TextWriter.Write(' ');
    }
}
