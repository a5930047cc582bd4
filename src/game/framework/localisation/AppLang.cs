using System.Globalization;
using System.Xml;
using System.Xml.Linq;
using System.Xml.XPath;

namespace Kestrel;

/// <summary>The texts of the chosen language, with the English ones behind them.</summary>
public sealed class AppLang : Component
{
    public const string PREF_LANGUAGE = "pref_language";
    public const string ENGLISH_LANG = "English";
    public const string CROATIAN_LANG = "Croatian";
    const string EnglishFolder = "AppLangRes/values/";

    static readonly string[] Files = ["strings", "strings2"];

    readonly Dictionary<string, string> mDictDataLocalized = [];
    readonly Dictionary<string, string> mDictDataEnglish = [];
    CultureInfo numbers = CultureInfo.InvariantCulture;
    bool isLoaded;

    /// <summary>The code of each language, by the name that is stored for it.</summary>
    public static IReadOnlyDictionary<string, string> SUPPORTED_LANG { get; } = new OrderedDictionary<string, string>
    {
        { "English", "en" }, { "French", "fr" }, { "German", "de" }, { "Italian", "it" },
        { "Portuguese", "pt" }, { "Spanish", "es" }, { "Vietnamese", "vi" }, { "Afrikaans", "af" },
        { "Arabic", "ar" }, { "Catalan", "ca" }, { "Czech", "cs" }, { "Danish", "da" },
        { "Greek", "el" }, { "Estonian", "et" }, { "Basque", "eu" }, { "Finnish", "fi" },
        { "Croatian", "hr" }, { "Hungarian", "hu" }, { "Indonesian", "id" }, { "Lithuanian", "lt" },
        { "Latvian", "lv" }, { "Polish", "pl" }, { "Romanian", "ro" }, { "Russian", "ru" },
        { "Slovak", "sk" }, { "Slovenian", "sl" }, { "Turkish", "tr" }, { "Ukrainian", "uk" },
    };

    public static AppLang GetInstance() => Lasting.Get<AppLang>();

    /// <summary>How the chosen language writes numbers on screen. The save keeps invariant forms.</summary>
    public static IFormatProvider Numbers => Engine.Current.Published<AppLang>()?.numbers ?? CultureInfo.InvariantCulture;

    /// <summary>Whether the chosen language reads from right to left, so that rows whose order means something run that way.
    /// </summary>
    public static bool IsRightToLeft => Engine.Current.Published<AppLang>()?.numbers.TextInfo.IsRightToLeft ?? false;

    /// <summary>The chosen language's folder, or empty text for English alone. A first run makes the choice.</summary>
    public static string GetLangFile() => ChosenCode() is var code and not "en" ? $"AppLangRes/values-{code}/" : "";

    /// <summary>The code of the chosen language, English for a name it does not know. A first run makes the choice.</summary>
    static string ChosenCode()
    {
        if (!KePrefs.HasKey(PREF_LANGUAGE))
            KePrefs.SetString(PREF_LANGUAGE, RemoteConfigHelper.IsDefaultEnglish() ? ENGLISH_LANG : SystemLanguage());
        var name = KePrefs.GetString(PREF_LANGUAGE);
        if (name == "SerboCroatian")
            name = CROATIAN_LANG;
        return SUPPORTED_LANG.GetValueOrDefault(name, "en");
    }

    static CultureInfo NumbersOf(string code)
    {
        var culture = (CultureInfo)CultureInfo.GetCultureInfo(code).Clone();
        // The fonts lack the narrow no-break space that French groups with; the plain one reads the same.
        culture.NumberFormat.NumberGroupSeparator = culture.NumberFormat.NumberGroupSeparator.Replace('\u202F', '\u00A0');
        return culture;
    }

    /// <summary>Adds a file's texts to a table. The first text under a key wins.</summary>
    public static void parseXML(string xmlData, Dictionary<string, string> mDictData)
    {
        foreach (var entry in XDocument.Parse(xmlData).XPathSelectElements("//resources/string"))
            if (entry.Attribute("name")?.Value is not { } name)
                Log.Info("Exception = A string has no name.");
            else if (name != "" && entry.Value != "" && !mDictData.TryAdd(name, entry.Value))
                Log.Info($"Exception = The key {name} has already been added.");
    }

    public IEnumerator<Wait> Initialize()
    {
        yield return Wait.For(Load(EnglishFolder, mDictDataEnglish));
        isLoaded = true;
        numbers = NumbersOf(ChosenCode());
        yield return Wait.For(Load(GetLangFile(), mDictDataLocalized));
    }

    public void ReloadLanguage(Action? onCompleted)
    {
        // A reload still under way would mix its language in.
        StopRoutines();
        mDictDataLocalized.Clear();
        numbers = NumbersOf(ChosenCode());
        Run(Load(GetLangFile(), mDictDataLocalized, onCompleted));
    }

    public string getValue(string key) => mDictDataLocalized.GetValueOrDefault(key) ?? getValueEnglish(key);

    public string getValueEnglish(string key)
    {
        if (mDictDataEnglish.TryGetValue(key, out var text))
            return text;
        if (isLoaded)
            Log.Mistake($"There is no text with the key \"{key}\".");
        return "";
    }

    static string SystemLanguage()
    {
        var culture = Engine.Current.Host.SystemLanguage;
        return SUPPORTED_LANG.FirstOrDefault(language => language.Value == culture.TwoLetterISOLanguageName).Key
            ?? culture.EnglishName.Split(" (")[0];
    }

    static IEnumerator<Wait> Load(string folder, Dictionary<string, string> table, Action? onCompleted = null)
    {
        foreach (var path in Files.Select(file => folder + file))
        {
            if (folder == "" || Assets.FindText(path) is not { } xml)
                continue;
            try
            {
                parseXML(xml, table);
            }
            catch (XmlException problem)
            {
                Log.Mistake($"{path} is not well-formed: {problem.Message}");
            }
            yield return Wait.Frame;
        }
        onCompleted?.Invoke();
    }
}
