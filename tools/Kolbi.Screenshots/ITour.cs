namespace Kolbi.Screenshots;

/// <summary>A walk through one feature's screens. Every class with this interface is run once in each language.</summary>
internal interface ITour
{
    void Run(Camera camera);
}
