namespace Kolbi.Backend.Hosting;

/// <summary>One area of the backend: its tables, its services and its routes.</summary>
internal interface IFeature
{
    Schema? Schema => null;

    void AddServices(IServiceCollection services)
    {
    }

    /// <summary>Names its "/v1/" requests.</summary>
    void MapRequests(RequestTable requests, IServiceProvider services)
    {
    }

    /// <summary>Maps its other routes. Use plain request delegates: bound lambdas are compiled at start-up.</summary>
    void MapRoutes(IEndpointRouteBuilder routes)
    {
    }
}
