/*
 * Gathers raw texts from the settings file and then the environment into one table under
 * normalised names, and turns a text into a typed value only when a setting is looked up. Load
 * fills the table in that order, so a variable replaces a file entry with the same key. Get and
 * Check both go through Find, which fetches the entry, has Parse convert it and throws with the
 * entry's origin when the text does not fit. Parsed values are not kept, so each Get parses again.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Tessaroo.Platform;

/// <summary>The settings of the build: settings.json in the data folder, overridden by TESSAROO_* variables.</summary>
public sealed class Settings
{
    public const string FileName = "settings.json";
    const string VariablePrefix = "TESSAROO_";

    /// <summary>
    /// Indexed by Key(name). Origin says where the text came from, so that messages can point there
    /// without showing the text.
    /// </summary>
    readonly Dictionary<string, (string Text, string Origin)> given = [];

    public Settings(IReadOnlyDictionary<string, string>? values = null)
    {
        foreach (var (name, text) in values ?? new Dictionary<string, string>())
            given[Key(name)] = (text, $"\"{name}\"");
    }

    /// <exception cref="SettingsException">The file cannot be read or is malformed.</exception>
    public static Settings Load(string dataFolder, IDictionary environment)
    {
        var settings = new Settings();
        var file = Path.Combine(dataFolder, FileName);
        foreach (var (name, text) in SettingsFile.Read(file))
            settings.given[Key(name)] = (text, $"\"{name}\" in {file}");
        // The prefix must match in case, but the rest need not: TESSAROO_SERVER_ADDRESS leaves
        // SERVER_ADDRESS, which meets "serverAddress" at the key SERVERADDRESS.
        foreach (DictionaryEntry variable in environment)
            if (variable is { Key: string name, Value: string text } && name.StartsWith(VariablePrefix, StringComparison.Ordinal))
                settings.given[Key(name[VariablePrefix.Length..])] = (text, name);
        return settings;
    }

    /// <summary>The settings that an assembly declares as static fields.</summary>
    public static IEnumerable<ISetting> DeclaredIn(Assembly assembly) =>
        assembly.GetTypes()
            .Where(type => !type.ContainsGenericParameters)
            .SelectMany(type => type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Where(field => field.FieldType.IsAssignableTo(typeof(ISetting)))
            .Select(field => (ISetting)field.GetValue(null)!);

    /// <exception cref="SettingsException">The value given is not of the setting's type.</exception>
    public T Get<T>(Setting<T> setting) => Find(setting) is T value ? value : setting.Default;

    /// <summary>Reads every declared setting, so that a bad value shows at the start and not in the middle of play.</summary>
    /// <returns>The settings that were given but that nothing declares.</returns>
    public IReadOnlyList<string> Check(IEnumerable<ISetting> declared)
    {
        // A copy, since the loop strikes out declared names and the table itself must stay whole
        // for later calls to Get.
        var unknown = new Dictionary<string, (string Text, string Origin)>(given);
        foreach (var setting in declared)
        {
            // Called only for the exception it throws on a bad value.
            Find(setting);
            unknown.Remove(Key(setting.Name));
        }
        return [.. unknown.Values.Select(value => value.Origin)];
    }

    static string Key(string name) => string.Concat(name.Where(char.IsLetterOrDigit)).ToUpperInvariant();

    /// <summary>
    /// A null Value means that the text does not fit; Expected then completes the sentence "must be
    /// ..." in Find.
    /// </summary>
    static (object? Value, string Expected) Parse(string text, Type type)
    {
        var invariant = CultureInfo.InvariantCulture;
        if (type == typeof(string[]))
            return (text.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries), "a list");
        if (type == typeof(Uri))
            return (Uri.TryCreate(text, UriKind.Absolute, out var address) ? address : null, "a full address");
        if (type.IsEnum)
        {
            // TryParse also accepts bare numbers, so IsDefined turns away those that no member
            // has.
            var isMember = Enum.TryParse(type, text, ignoreCase: true, out var member) && Enum.IsDefined(type, member);
            return (isMember ? member : null, $"one of {string.Join(", ", Enum.GetNames(type))}");
        }
        // Enumerations must be dealt with before this, because GetTypeCode reports their
        // underlying number type.
        return Type.GetTypeCode(type) switch
        {
            TypeCode.String => (text, "text"),
            TypeCode.Boolean => (text is "0" or "1" ? text == "1" : bool.TryParse(text, out var on) ? on : null, "true or false"),
            TypeCode.Int32 => (int.TryParse(text, invariant, out var whole) ? whole : null, "a whole number"),
            TypeCode.Single or TypeCode.Double => (
                double.TryParse(text, NumberStyles.Float, invariant, out var number) && double.IsFinite(number)
                    ? Convert.ChangeType(number, type, invariant)
                    : null,
                "a number"),
            _ => throw new NotSupportedException($"A setting cannot be a {type.Name}."),
        };
    }

    /// <summary>
    /// Null means that the setting's default holds; a text that does not parse throws instead.
    /// </summary>
    object? Find(ISetting setting)
    {
        if (!given.TryGetValue(Key(setting.Name), out var entry))
            return null;
        var type = Nullable.GetUnderlyingType(setting.Type) ?? setting.Type;
        // An empty address counts as not given, whereas an empty number goes on to Parse and
        // throws.
        if (entry.Text == "" && type == typeof(Uri))
            return null;
        var (value, expected) = Parse(entry.Text, type);
        return value ?? throw new SettingsException($"The setting {entry.Origin} must be {expected}.");
    }
}
