/*
 * Offers a label's bundles as a JSON list and each bundle as a zip download. Both handlers resolve
 * the label through the catalogue's "labels" file and leave packing to one BundleShelf, created
 * when the routes are mapped, so that its lock covers all their requests. A bundle goes by its
 * folder name in the list and in the download path.
 */
namespace Kolbi.Backend.Content;

/// <summary>Content delivery: a label's list of bundles, and the bundles.</summary>
internal sealed class ContentFeature : IFeature
{
    public void MapRoutes(IEndpointRouteBuilder routes)
    {
        var catalogue = routes.ServiceProvider.GetRequiredService<Catalogue>();
        var shelf = new BundleShelf(routes.ServiceProvider.GetRequiredService<BackendOptions>());
        routes.MapGet("/content/{label}", http => ListAsync(http, catalogue, shelf));
        routes.MapGet("/content/{label}/{bundle}", http => DownloadAsync(http, catalogue, shelf));
    }

    private static Task ListAsync(HttpContext http, Catalogue catalogue, BundleShelf shelf)
    {
        var (name, label) = LabelOf(http, catalogue);
        // A folder that is missing or has nothing to deliver yields null and drops out of the
        // list. The query is lazy, so packing happens only as the reply walks through it.
        var bundles = label.Folders.Select(folder => shelf.Get(name, label, folder)).OfType<Bundle>().Select(bundle => new
        {
            name = bundle.Name,
            url = $"/content/{name}/{bundle.Name}",
            size = bundle.Size,
            unpackedSize = bundle.UnpackedSize,
            sha256 = bundle.Sha256,
        });
        return http.ReplyAsync(new { label = name, bundles });
    }

    private static Task DownloadAsync(HttpContext http, Catalogue catalogue, BundleShelf shelf)
    {
        var (name, label) = LabelOf(http, catalogue);
        var folder = http.RouteValue("bundle");
        // The folder must be one the label names before the shelf sees it, so the request can't
        // choose another path.
        if (!label.Folders.Contains(folder) || shelf.GetIntact(name, label, folder) is not { } bundle)
            throw new Refusal("The label has no such bundle.", StatusCodes.Status404NotFound);

        return TypedResults.PhysicalFile(shelf.PathOf(bundle), "application/zip", enableRangeProcessing: true).ExecuteAsync(http);
    }

    private static (string Name, Label Label) LabelOf(HttpContext http, Catalogue catalogue)
    {
        var name = http.RouteValue("label");
        return catalogue.Read<Dictionary<string, Label>>("labels").TryGetValue(name, out var label)
            ? (name, label)
            : throw new Refusal("No label has this name.", StatusCodes.Status404NotFound);
    }
}
