using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Tessaroo.Protocol;

/// <summary>The JSON of every body, reply and room message: fields by name, enumerations as numbers.</summary>
public static class Wire
{
    internal static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
        // Our fields start in lower case already; this gives a vector its x, y and z.
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Options);

    public static JsonElement ToElement<T>(T record) => JsonSerializer.SerializeToElement(record, Options);

    /// <summary>How such a record is read and written: built on first asking, by whichever thread, and kept.</summary>
    public static JsonTypeInfo Describe(Type record)
    {
        // As the first read or write would: until then the options lack their reflection resolver.
        Options.MakeReadOnly(populateMissingResolver: true);
        return Options.GetTypeInfo(record);
    }

    /// <returns>Null when the text is absent or is not such a record.</returns>
    public static T? Read<T>(string? json) where T : class
    {
        try
        {
            return string.IsNullOrEmpty(json) ? null : JsonSerializer.Deserialize<T>(json, Options);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <returns>Null when the element is absent or is not such a record.</returns>
    public static T? Read<T>(JsonElement? json) where T : class => Read<T>(json?.GetRawText());
}
