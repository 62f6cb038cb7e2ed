using System.Buffers;
using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;

namespace Driftwood.Engine.Storage;

// {"version":1,"values":{"Inventory_STONE":{"int":3},"PlayerFood":{"float":99.5},"Name":{"string":"x"}}}
// Anything the reader cannot represent exactly is an error rather than skipped: the next save
// would otherwise erase it, while an error keeps the whole file aside. So is a key given twice,
// at any level: the store writes each once, and picking one of the two would drop the other.
internal static class ProgressFileFormat
{
    private const int VERSION = 1;
    private const string INT_TAG = "int";
    private const string FLOAT_TAG = "float";
    private const string STRING_TAG = "string";

    // Relaxed escaping keeps non-ASCII text readable; the file is never embedded in a web page.
    private static readonly JsonWriterOptions s_WriterOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private static readonly JsonDocumentOptions s_ReaderOptions = new() { AllowDuplicateProperties = false };

    // One writer per store, reset for each file, so that writing a file allocates nothing.
    public static Utf8JsonWriter CreateWriter(IBufferWriter<byte> output) => new(output, s_WriterOptions);

    // sortedKeys: the values' keys in ordinal order, so that the same values always give the same file
    public static void Write(Utf8JsonWriter json, IReadOnlyList<string> sortedKeys, IReadOnlyDictionary<string, StoredValue> values)
    {
        json.WriteStartObject();
        json.WriteNumber("version", VERSION);
        json.WriteStartObject("values");
        for (var i = 0; i < sortedKeys.Count; i++)
        {
            WriteValue(json, sortedKeys[i], values[sortedKeys[i]]);
        }
        json.WriteEndObject();
        json.WriteEndObject();
        json.Flush();
    }

    // Throws InvalidDataException or JsonException for anything but a well-formed file.
    public static Dictionary<string, StoredValue> Read(ReadOnlyMemory<byte> content)
    {
        content = SkipByteOrderMark(content);
        // Checked up front: the parser validates text inside strings only when it is read.
        if (!Utf8.IsValid(content.Span)) throw new InvalidDataException("it is not UTF-8 text");

        var values = new Dictionary<string, StoredValue>(StringComparer.Ordinal);
        try
        {
            using var document = JsonDocument.Parse(content, s_ReaderOptions);
            var root = Expect(document.RootElement, JsonValueKind.Object, "the file");
            var version = Expect(Property(root, "version"), JsonValueKind.Number, "version");
            if (!version.TryGetInt32(out var number) || number != VERSION)
            {
                throw new InvalidDataException($"version {version.GetRawText()} is not supported");
            }
            foreach (var entry in Expect(Property(root, "values"), JsonValueKind.Object, "values").EnumerateObject())
            {
                values[entry.Name] = ReadValue(entry.Name, entry.Value);
            }
        }
        catch (InvalidOperationException e)
        {
            // Escapes are decoded only when a name or string is read, and a lone surrogate ("\ud800") fails there.
            throw new InvalidDataException("a key or string holds an unpaired surrogate escape", e);
        }
        return values;
    }

    private static void WriteValue(Utf8JsonWriter json, string key, StoredValue value)
    {
        json.WriteStartObject(key);
        switch (value.Kind)
        {
            case StoredValueKind.Int:
                json.WriteNumber(INT_TAG, value.Int);
                break;
            case StoredValueKind.Float when float.IsFinite(value.Float):
                // The writer emits the shortest text that parses back to the same bits, culture-free.
                json.WriteNumber(FLOAT_TAG, value.Float);
                break;
            case StoredValueKind.Float:
                // JSON numbers have no NaN or infinities.
                json.WriteString(FLOAT_TAG, value.Float.ToString(CultureInfo.InvariantCulture));
                break;
            case StoredValueKind.String:
                json.WriteString(STRING_TAG, value.Text);
                break;
        }
        json.WriteEndObject();
    }

    private static StoredValue ReadValue(string key, JsonElement element)
    {
        Expect(element, JsonValueKind.Object, $"value '{key}'");
        JsonProperty typed = default;
        var count = 0;
        foreach (var property in element.EnumerateObject())
        {
            typed = property;
            count++;
        }
        if (count != 1) throw new InvalidDataException($"value '{key}' has {count} typed entries instead of one");

        return typed.Name switch
        {
            INT_TAG => ReadInt(key, typed.Value),
            FLOAT_TAG => ReadFloat(key, typed.Value),
            STRING_TAG => StoredValue.Of(Expect(typed.Value, JsonValueKind.String, $"value '{key}'").GetString()!),
            _ => throw new InvalidDataException($"value '{key}' has the unknown type '{typed.Name}'"),
        };
    }

    private static StoredValue ReadInt(string key, JsonElement element) =>
        Expect(element, JsonValueKind.Number, $"value '{key}'").TryGetInt32(out var value)
            ? StoredValue.Of(value)
            : throw new InvalidDataException($"value '{key}' is not a 32-bit integer");

    private static StoredValue ReadFloat(string key, JsonElement element)
    {
        if (element.ValueKind == JsonValueKind.Number && element.TryGetSingle(out var number))
        {
            return StoredValue.Of(number);
        }
        if (element.ValueKind == JsonValueKind.String
            && float.TryParse(element.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var named)
            && !float.IsFinite(named))
        {
            return StoredValue.Of(named);
        }
        throw new InvalidDataException($"value '{key}' is not a float");
    }

    private static JsonElement Property(JsonElement obj, string name) =>
        obj.TryGetProperty(name, out var value) ? value : throw new InvalidDataException($"'{name}' is missing");

    private static JsonElement Expect(JsonElement element, JsonValueKind kind, string what) =>
        element.ValueKind == kind
            ? element
            : throw new InvalidDataException($"{what} is {element.ValueKind} instead of {kind}");

    // Some editors save UTF-8 with one; the parser does not skip it.
    private static ReadOnlyMemory<byte> SkipByteOrderMark(ReadOnlyMemory<byte> content) =>
        content.Span.StartsWith("\uFEFF"u8) ? content[3..] : content;
}
