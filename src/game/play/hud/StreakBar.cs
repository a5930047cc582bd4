namespace Tessaroo.Play;

/// <summary>The boxes of the current streak, one for each of its cards, and the rewards that it and the next one pay.</summary>
public sealed class StreakBar
{
    public const float DistanceComboImage = 65;

    readonly BaseUIManager uiMng;
    readonly AnimationManager animMng;
    readonly List<ComboBox> listComboBoxes = [];

    // Made once a box and suit, or a streak's length, for the steps queued at nearly every take and draw.
    readonly Dictionary<(int Box, CardSuit Suit), Action> setIcons = [];
    readonly Dictionary<int, Action> clearings = [];
    readonly Node tray;
    readonly Image imgReward;
    readonly Image imgNextReward;

    public StreakBar(BaseUIManager uiMng, int maxStreak, int curStreak)
    {
        this.uiMng = uiMng;
        animMng = new AnimationManager(uiMng.PlayingManager);
        tray = uiMng.ComboTaskbar.FindDeepChilds("Tray");
        imgReward = uiMng.ComboTaskbar.FindDeepChilds<Image>("ImgReward");
        imgNextReward = uiMng.ComboTaskbar.FindDeepChilds<Image>("ImgNextReward");
        var template = Holder.FindDeepChilds("ComboBox");
        for (var i = 0; i < maxStreak; i++)
        {
            var box = (i == 0 ? template : template.Copy(Holder)).At((i - maxStreak + 1) * DistanceComboImage, 0);
            listComboBoxes.Add(new ComboBox(box, box.FindDeepChilds<Image>("icSuit"), box.Get<Animator>()));
        }
        UpdateComboBoxes(curStreak, []);
        if (listComboBoxes is [var first, ..])
            Engine.Current.Scenes.Foresee(first.icSuit, GameManager.Instance.ComboSuitSprites);
    }

    public Vector3 ImgRewardPosition => imgReward.Node.Position;

    Node Holder => uiMng.comboContainerAnim.Node;

    /// <summary>Fills box number <paramref name="combo"/> of the streak, counted from 1.</summary>
    public void AddComboBox(int combo, int totalCombo, CardSuit suit) =>
        animMng.EnqueueAnimInfo(GetInfoNextComboBox(combo, totalCombo, suit));

    /// <summary>Fills the last box, cheers, and lays out the next streak.</summary>
    public void ChangeListComboBoxes(int combo, int totalCombo, int newTotalCombo, CardSuit suit, int streakIndex) =>
        animMng.EnqueueAnimInfo(
        [
            GetInfoNextComboBox(combo, totalCombo, suit),
            new(uiMng.comboContainerAnim, "ClearStreak", onCompleted: () => Cheer(streakIndex, newTotalCombo)),
            new(uiMng.textComboAnim, "ShowTextCombo"),
            new(uiMng.comboContainerAnim, "NewStreak2"),
        ]);

    /// <summary>Empties the boxes once the steps already queued have been shown.</summary>
    public void ResetComboBoxes(int totalCombo)
    {
        if (!clearings.TryGetValue(totalCombo, out var clear))
            clearings[totalCombo] = clear = Clearing(totalCombo);
        animMng.EnqueueAnimInfo(new AnimInfo(null, "", onCompleted: clear));
    }

    /// <summary>Drops a step that has not been shown yet, and has the boxes redrawn when the others have been.</summary>
    public void StepBack(Action redraw) => animMng.DequeueAnimInfo(redraw);

    /// <summary>Shows at once a streak of <paramref name="totalCombo"/> whose first cards were of these suits.</summary>
    public void UpdateComboBoxes(int totalCombo, IReadOnlyList<CardSuit> suits)
    {
        SetNewComboBoxes(totalCombo);
        var first = Math.Max(0, listComboBoxes.Count - totalCombo);
        for (var i = 0; i < suits.Count && first + i < listComboBoxes.Count; i++)
        {
            var icon = listComboBoxes[first + i].icSuit;
            (icon.Sprite, icon.FillAmount) = (GameManager.Instance.GetComboSuitSprite(suits[i]), 1);
        }
        Holder.LocalScale = Vector3.One;
    }

    public void ChangeImageReward(StreakReward current, StreakReward next)
    {
        imgReward.Sprite = GameManager.Instance.GetStreakRewardSprite(current);
        imgNextReward.Sprite = GameManager.Instance.GetStreakRewardSprite(next);
        imgReward.Node.Get<Animator>().Play("Pop");
    }

    AnimInfo GetInfoNextComboBox(int combo, int totalCombo, CardSuit suit)
    {
        var index = listComboBoxes.Count - (totalCombo - combo + 1);
        var box = listComboBoxes[index];
        if (!setIcons.TryGetValue((index, suit), out var setIcon))
            setIcons[(index, suit)] = setIcon = SettingIcon(box, suit);
        return new(box.anim, "AddCombo", onSetIcon: setIcon);
    }

    // Apart, as a lambda in the methods above would have its captures made at every call, found or not.
    Action Clearing(int totalCombo) => () => UpdateComboBoxes(totalCombo, []);

    static Action SettingIcon(ComboBox box, CardSuit suit) =>
        () => box.icSuit.Sprite = GameManager.Instance.GetComboSuitSprite(suit);

    void Cheer(int streakIndex, int newTotalCombo)
    {
        uiMng.SetTextCombo(streakIndex);
        SetNewComboBoxes(newTotalCombo);
        uiMng.psStreak.Node.AnchoredPosition = listComboBoxes[^newTotalCombo].rect.AnchoredPosition / 2;
        uiMng.psStreak.Play();
    }

    void SetNewComboBoxes(int totalCombo)
    {
        for (var index = 0; index < listComboBoxes.Count; index++)
        {
            var box = listComboBoxes[index];
            box.rect.SetActive(index >= listComboBoxes.Count - totalCombo);
            box.icSuit.FillAmount = 0;
        }
        tray.Size = tray.Size with { X = StreakBarTemplate.TrayWidth(totalCombo) };
    }

    readonly record struct ComboBox(Node rect, Image icSuit, Animator anim);
}
