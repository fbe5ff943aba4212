namespace Kolbi.App;

/// <summary>An entry of the focus timer's task choice; <paramref name="id"/> is the task's position in the record.</summary>
public sealed record DropdownItem(string text, int id)
{
    public const int NoTask = 999999999;
}
