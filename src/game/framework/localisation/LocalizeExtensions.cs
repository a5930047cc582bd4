namespace Kestrel;

/// <summary>Texts by key, and labels filled with them. A member of an enumeration stands for its name.</summary>
public static class LocalizeExtensions
{
    public static string GetLocalizeText(this string key) => AppLang.GetInstance().getValue(key);

    public static string GetLocalizeText(this string key, params object?[] args) =>
        string.Format(AppLang.Numbers, key.GetLocalizeText(), args);

    public static string GetLocalizeText(this Enum key) => key.ToString().GetLocalizeText();

    /// <summary>English keeps words of its own where the key's English text says it otherwise; other languages use the key.</summary>
    public static string GetLocalizeTextKeepingEnglish(this string key, string english, params object?[] args) =>
        string.Format(AppLang.Numbers, AppLang.GetLangFile() == "" ? english : key.GetLocalizeText(), args);

    public static string GetEnglishText(this string key) => AppLang.GetInstance().getValueEnglish(key);

    public static Label SetLocalizeText(this Label label, string key) => label.Show(key.GetLocalizeText());

    public static Label SetLocalizeText(this Label label, Enum key) => label.SetLocalizeText(key.ToString());

    public static Label SetLocalizeText(this Label label, string key, params object?[] args) =>
        label.Show(key.GetLocalizeText(args));

    public static Label SetLocalizeText(this Label label, Enum key, params object?[] args) =>
        label.SetLocalizeText(key.ToString(), args);

    public static Label AddItalics(this Label label) => label.Show(label.Text.AddItalics());

    public static Label AddColor(this Label label, string color) => label.Show(label.Text.AddColor(color));

    public static Label AddSize(this Label label, int size) => label.Show(label.Text.AddSize(size));

    static Label Show(this Label label, string text)
    {
        label.Text = text;
        return label;
    }
}
