/*
 * Copies the picked values out of three SelectTime components into its own fields and logs them.
 * Only setIt reads the pickers, so a later pick has no effect here until it runs again. Slots go
 * by position: start and end for dates; start, end and reminder for times.
 */
namespace Kolbi.App;

/// <summary>A form of wheels that collects a task's dates and times and logs them.</summary>
public sealed class AddTaskController : Component
{
    public required SelectTime date;
    public required SelectTime time;
    public required SelectTime timePerStatus;
    public string Priority = "High";
    public DateTime startDate;
    public DateTime endDate;
    public DateTime remindTime;
    public DateTime startTime;
    public DateTime endTime;
    public DateTime[] TimePerStatus = new DateTime[3];

    public void setLectPriority(string p) => Priority = p;

    public void setIt()
    {
        (startDate, endDate) = (date.selectDate[0], date.selectDate[1]);
        (startTime, endTime, remindTime) = (time.selectTime[0], time.selectTime[1], time.selectTime[2]);
        // The range copies the first three slots into a new array, so the fourth, which counts
        // rounds, stays out.
        TimePerStatus = timePerStatus.timePerStatus[..3];

        Log.Info("Start Date : " + TimeLabels.Date(startDate));
        Log.Info("End Date : " + TimeLabels.Date(endDate));
        Log.Info($"Start Time : {startTime:HH mm} ");
        Log.Info($"End Time : {endTime:HH mm} ");
        Log.Info($"Remind Time : {remindTime:HH mm} ");
        // A duration is held as the minute part of a DateTime, so 25 minutes logs as 25.
        Log.Info($"Focus Time : {TimePerStatus[0]:mm}");
        Log.Info($"Short Break Time : {TimePerStatus[1]:mm}");
        Log.Info($"Long Break Time : {TimePerStatus[2]:mm}");
        Log.Info("Priority is : " + Priority);
    }
}
