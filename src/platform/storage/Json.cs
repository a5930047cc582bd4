using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Tessaroo.Platform;

/// <summary>JSON for plain records: public fields by name, enumerations as numbers. Properties are left out.</summary>
public static class Json
{
    static readonly JsonSerializerOptions Compact = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepOnlyFields } },
    };

    static readonly JsonSerializerOptions Indented = new(Compact) { WriteIndented = true, NewLine = "\n" };

    public static string Write(object value, bool pretty = false) => JsonSerializer.Serialize(value, pretty ? Indented : Compact);

    /// <summary>Fields that the text lacks keep their initial values; members that the record lacks are skipped.</summary>
    /// <exception cref="JsonException">The text is not such a record.</exception>
    public static T Read<T>(string text) =>
        JsonSerializer.Deserialize<T>(text, Compact) ?? throw new JsonException($"Expected a {typeof(T).Name}, found null.");

    /// <summary>How such a record is read and written: built on first asking, by whichever thread, and kept.</summary>
    public static JsonTypeInfo Describe(Type record) => Compact.GetTypeInfo(record);

    public static bool TryRead<T>(string? text, [MaybeNullWhen(false)] out T value)
    {
        try
        {
            value = Read<T>(text ?? "");
            return true;
        }
        catch (JsonException)
        {
            value = default;
            return false;
        }
    }

    static void KeepOnlyFields(JsonTypeInfo record)
    {
        if (record.Kind != JsonTypeInfoKind.Object)
            return;
        foreach (var member in record.Properties.Where(member => member.AttributeProvider is not FieldInfo).ToList())
            record.Properties.Remove(member);
        // A record is filled field by field, whatever its constructors take.
        record.CreateObject ??= () => RuntimeHelpers.GetUninitializedObject(record.Type);
    }
}
