namespace Tessaroo.Popups;

/// <summary>Keeps a product's price on the label beside it. The store is asked at each showing, as it may connect late.</summary>
sealed class PriceTag : Component
{
    public string ProductId
    {
        get;
        set
        {
            field = value;
            if (IsLive)
                OnEnabled();
        }
    } = "";

    protected override void OnEnabled() => Node.Get<Label>().Text = IAPController.Instance.GetLocalizedPriceString(ProductId);
}
