using System.Globalization;

namespace Kolbi.App;

public static class Prices
{
    /// <summary>Whole amounts without decimals, the rest with two.</summary>
    public static string Number(decimal price) => price.ToString(price % 1 == 0 ? "0" : "0.00", CultureInfo.InvariantCulture);

    public static string WithCurrency(Product product) => $"{product.Currency} {Number(product.Price)}";
}
