namespace Kolbi.Engine;
public sealed class Runtime;
