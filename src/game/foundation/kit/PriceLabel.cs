namespace Tessaroo.Foundation;

/// <summary>How a price in coins is written.</summary>
public static class PriceLabel
{
    public static void SetPrice(this Label label, int price, bool isAffordable) =>
        label.SetString(isAffordable ? "{0:N0}" : "<color=#FF4000>{0:N0}</color>", price);
}
