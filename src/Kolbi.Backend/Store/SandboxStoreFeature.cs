/*
 * Serves a product list in one language and, while the SandboxStore setting is on, purchases that
 * answer with a signed receipt. The setting is read once, when the routes are mapped, but the
 * product list is looked up on each request. Each sale runs Receipts inside a database
 * transaction, and the table declared here holds the key that Receipts signs with.
 */
namespace Kolbi.Backend.Store;

/// <summary>Stands in for a platform's store: it lists the products and signs receipts, and takes no money.</summary>
internal sealed class SandboxStoreFeature : IFeature
{
    public Schema Schema => new("sandbox store", "CREATE TABLE store_key (key BLOB NOT NULL) STRICT");

    public void MapRoutes(IEndpointRouteBuilder routes)
    {
        var catalogue = routes.ServiceProvider.GetRequiredService<Catalogue>();
        var database = routes.ServiceProvider.GetRequiredService<Database>();
        var sells = routes.ServiceProvider.GetRequiredService<BackendOptions>().SandboxStore;
        routes.MapGet("/store/products", http => ListAsync(http, StoreCatalogue.Of(catalogue)));
        routes.MapPost("/store/purchases", http => sells
            ? SellAsync(http, StoreCatalogue.Of(catalogue), database)
            : throw new Refusal(
                "The sandbox store is off; the setting SandboxStore turns it on.", StatusCodes.Status403Forbidden));
    }

    private static Task ListAsync(HttpContext http, StoreCatalogue store)
    {
        // A language that is no key of Currencies becomes English. The lookups below throw if a
        // product lacks a title or price in the chosen language.
        var asked = http.Request.Query["language"].ToString();
        var language = store.Currencies.ContainsKey(asked) ? asked : StoreCatalogue.DefaultLanguage;
        var products = store.Products.Select(product => new
        {
            id = product.Id,
            title = product.Titles[language],
            price = product.Prices[language],
            currency = store.Currencies[language],
        });
        return http.ReplyAsync(new { products });
    }

    private static async Task SellAsync(HttpContext http, StoreCatalogue store, Database database)
    {
        var product = store.Find((await http.ReadJsonAsync()).Text("productId"))
            ?? throw new Refusal("No product has this id.", StatusCodes.Status404NotFound);
        // Issue may have to store a new signing key, so it needs the transaction. The reply
        // follows only once that has completed.
        var (orderId, receipt) = await database.TransactAsync(db => new Receipts(db).Issue(product.Id));
        await http.ReplyAsync(new { orderId, productId = product.Id, receipt });
    }
}
