namespace Tessaroo.Popups;

/// <summary>One power-up on a pre-level popup. Choosing it costs nothing until the level is started.</summary>
sealed class UIPowerUp(PowerUpKind kind, Node panelRoot)
{
    const float WithdrawnAlpha = 0.6f;

    public Node Root => panelRoot;
    public Button btnPower { get; } = panelRoot.FindDeepChilds<Button>("btnPower");
    public Button btnBuy { get; } = panelRoot.FindDeepChilds<Button>("btnBuy");
    public bool isSelected { get; private set; }

    /// <summary>What the choice adds to the price of the level.</summary>
    public int CoinsOwed => isSelected && kind.Stock() <= 0 ? kind.Price : 0;

    public void SetSelect(bool selected)
    {
        isSelected = selected;
        panelRoot.FindDeepChilds("imgSelected").SetActive(selected);
        panelRoot.FindDeepChilds("SelectedFX").SetActive(selected);
        var amount = panelRoot.FindDeepChilds<Label>("tmpAmount");
        amount.Node.Parent!.SetActive(!selected);
        amount.SetString(kind.Stock() > 0 ? "{0}" : "<color=#FF5500>{0}</color>", kind.Stock());
        btnPower.Interactable = selected || kind.Stock() > 0;
    }

    public void CheckPrice(int totalCoinUsed)
    {
        var isAffordable = DataManager.Instance.Coin >= (long)kind.Price + totalCoinUsed - CoinsOwed;
        panelRoot.FindDeepChilds<Label>("tmpPrice").SetPrice(kind.Price, isAffordable);
        var groupBuy = btnBuy.Node.Get<FadeGroup>();
        groupBuy.Interactable = kind.Stock() <= 0 && !isSelected && isAffordable;
        groupBuy.Alpha = groupBuy.Interactable ? 1 : WithdrawnAlpha;
    }

    /// <summary>Hands the choice to the level, and takes a chosen power-up from the stock if there is one.</summary>
    public void Commit()
    {
        kind.Choose(isSelected);
        if (isSelected && kind.Stock() > 0)
            kind.SpendOne();
    }
}
