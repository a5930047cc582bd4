
/*
 * Wires buttons and fills labels. The SetAction overloads end in Wire, which replaces whatever the
 * button held with an action and a sound, so AddAction has to come after them to survive. Text set
 * through SetString or SetText takes its number format from AppLang.Numbers.
 */
namespace Tessaroo.Foundation;

public static partial class ExtensionMethod
{
    /// <summary>Makes this the button's one action, followed by the click sound.</summary>
    public static void SetAction(this Button button, Action action) => Wire(button, action, PresetAudios.PlayClicked);

    /// <summary>
    /// The value is captured now, so later changes to the caller's variable do not reach the click.
    /// </summary>
    public static void SetAction(this Button button, Action<int> action, int value) => button.SetAction(() => action(value));

    /// <summary>A button that opens a popup gets the popup sound instead.</summary>
    public static void SetAction(this Button button, Action<PopupKey> action, PopupKey key) =>
        Wire(button, () => action(key), PresetAudios.PlayPopup);

    /// <summary>Makes this the last of the button's actions, adding no sound.</summary>
    public static void AddAction(this Button button, Action action)
    {
        // Removing an equal delegate first keeps a repeated call from running it twice; a freshly
        // capturing lambda is not equal.
        button.Listeners.Remove(action);
        button.Listeners.Add(action);
    }

    public static void SetString(this Label label, object? value) => label.Text = Convert.ToString(value, AppLang.Numbers) ?? "";

    /// <summary>
    /// Without arguments the text is shown as it stands, braces included; "{0}/{1}" with 3 and 5
    /// gives "3/5".
    /// </summary>
    public static void SetString(this Label label, string format, params object?[] args) =>
        label.Text = args.Length == 0 ? format : string.Format(AppLang.Numbers, format, args);

    /// <summary>
    /// A button without a label is left unchanged, with no error.
    /// </summary>
    public static void SetText(this Button button, string format, params object?[] args) =>
        button.Node.FindInTree<Label>()?.SetString(format, args);

    public static string AddColor(this string input, string color) => $"<color={color}>{input}</color>";

    public static string AddItalics(this string input) => $"<i>{input}</i>";

    public static string AddSize(this string input, int size) => $"<size={size}>{input}</size>";

    public static Sprite GetSmallSpriteReward(this RewardKey key) => PreloadAssets.Instance.RewardSprites288x288[key];

    public static Sprite GetMediumSpriteReward(this RewardKey key) => PreloadAssets.Instance.RewardSprites512x512[key];

    static void Wire(Button button, Action action, Action sound)
    {
        button.Listeners.Clear();
        button.Listeners.AddRange(action, sound);
    }
}
