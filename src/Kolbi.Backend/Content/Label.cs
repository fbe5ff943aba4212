namespace Kolbi.Backend.Content;

/// <summary>An entry of "labels.json". Each folder becomes one bundle; both lists are relative to the content folder.</summary>
internal sealed record Label(IReadOnlyList<string> Folders, IReadOnlyList<string> Except);
