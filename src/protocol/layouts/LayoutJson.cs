/*
 * Converts layouts to and from JSON text. Read parses and then runs LayoutCheck, so a caller gets
 * a checked layout or an InvalidDataException. Write lays out the outer structure by hand and
 * leaves each card and wall to the serializer, while Copy sends the whole level through the
 * serializer without checking it.
 */
using System.Collections;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Tessaroo.Protocol;

/// <summary>The format of layout files: one card a line, defaults omitted, enumerations by name.</summary>
public static class LayoutJson
{
    static readonly JsonSerializerOptions Options = new(Wire.Options)
    {
        Converters = { new JsonStringEnumConverter() },
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingDefault,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { OmitEmpty } },
    };

    /// <exception cref="InvalidDataException">The layout is broken; the message says where.</exception>
    public static LevelConfig Read(string json, string name = "The layout")
    {
        LevelConfig? level;
        try
        {
            level = JsonSerializer.Deserialize<LevelConfig>(json, Options);
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{name} is broken: {error.Path} cannot be read.", error);
        }
        // The JSON text "null" parses to a null level, which FindFault reports as a fault.
        return LayoutCheck.FindFault(level) is { } fault ? throw new InvalidDataException($"{name} is broken: {fault}.") : level!;
    }

    public static string Write(LevelConfig level)
    {
        // The fields of the level and its layers are spelled out by hand, so a new one must be
        // added here; new card or wall fields are picked up by the serializer.
        var layers = level.listLayerDatas.Select(layer => $"    {{\"listCardDatas\": {Lines(layer.listCardDatas, "    ")}}}");
        var walls = level.wallLockeds.Length == 0 ? "" : $",\n  \"wallLockeds\": {Lines(level.wallLockeds, "  ")}";
        return FormattableString.Invariant($$"""
            {
              "drawCount": {{level.drawCount}}, "minStreak": {{level.minStreak}}, "maxStreak": {{level.maxStreak}},
              "listLayerDatas": [
            {{string.Join(",\n", layers)}}
              ]{{walls}}
            }

            """);
    }

    /// <summary>A deep copy, for whoever writes into a layout that others share.</summary>
    public static LevelConfig Copy(LevelConfig level) =>
        JsonSerializer.Deserialize<LevelConfig>(JsonSerializer.SerializeToUtf8Bytes(level, Options), Options)!;

    static string Lines<T>(IEnumerable<T> records, string indent) =>
        $"[\n{string.Join(",\n", records.Select(record => $"{indent}  {JsonSerializer.Serialize(record, Options)}"))}\n{indent}]";

    /// <summary>
    /// An empty string or list is not the type's default, which is null, so it needs its own rule.
    /// Reading restores it from the field initializers.
    /// </summary>
    static void OmitEmpty(JsonTypeInfo type)
    {
        foreach (var field in type.Properties.Where(field => !field.PropertyType.IsValueType))
            field.ShouldSerialize = (_, value) => value is not ("" or ICollection { Count: 0 });
    }
}
