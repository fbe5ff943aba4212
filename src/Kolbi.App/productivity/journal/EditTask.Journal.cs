/*
 * Lets journal rows reach the journal editor through the hub's editTask.
 */
namespace Kolbi.App;

public sealed partial class EditTask
{
    public AddJournal addJournal = null!;
}
