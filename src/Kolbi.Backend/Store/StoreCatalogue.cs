namespace Kolbi.Backend.Store;

/// <summary>"products.json". Currencies, titles and prices are keyed by language.</summary>
internal sealed record StoreCatalogue(IReadOnlyDictionary<string, string> Currencies, IReadOnlyList<Product> Products)
{
    public const string DefaultLanguage = "English";

    public static StoreCatalogue Of(Catalogue catalogue) => catalogue.Read<StoreCatalogue>("products");

    public Product? Find(string id) => Products.FirstOrDefault(product => product.Id == id);
}
