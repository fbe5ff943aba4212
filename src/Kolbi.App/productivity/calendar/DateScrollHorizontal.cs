namespace Kolbi.App;

/// <summary>
/// An endless strip of days that snaps to whole items; the middle one of the seven in view is the chosen day. It holds a
/// window of items and moves them from one end to the other as it scrolls.
/// </summary>
public sealed class DateScrollHorizontal : Component
{
    public const float ItemWidth = 121.3586f;
    private const int Window = 37;
    private const int History = 16;
    private const int ToChosen = 3;
    private const int BuddhistEra = 543;

    /// <summary>Units a second; the strip snaps once it is slower.</summary>
    private const float ReleaseSpeed = 400;

    public required ScrollView scrollRect;
    public required RowGroup HLG;

    /// <summary>Three labels: the weekday, the day number and the full date.</summary>
    public required Template _template;

    public required Label MonthText;
    public required Label YearText;
    public float snapForce = 100;

    /// <summary>The longest step of a snap. It only ever grows.</summary>
    public float snapSpeed = ItemWidth;

    /// <summary>The item at the view's left edge.</summary>
    public int currentItem;

    /// <summary>The day that the day list was last rebuilt for.</summary>
    public DateTime currentDate;

    public bool isSnapped;

    /// <summary>The date of the first item.</summary>
    private DateTime _backDay;

    public DateTime ChosenDay => _backDay.AddDays(currentItem + ToChosen);

    private Node contentPanel => scrollRect.Content;

    private Node sampleListItem => contentPanel.Children[0];

    private float Pitch => (sampleListItem.Sizing.Width ?? ItemWidth) + HLG.Spacing;

    private float X
    {
        get => contentPanel.AnchoredPosition.X;
        set => contentPanel.AnchoredPosition = contentPanel.AnchoredPosition with { X = value };
    }

    public static string ConvertToThaiDay(string englishDay) =>
        Enum.GetNames<DayOfWeek>().Contains(englishDay) ? Texts.Get("Day_" + englishDay) : englishDay;

    public void resetDate()
    {
        if (contentPanel.Children.Count >= 2)
            OpenOn(DeviceNow.Date.AddDays(-History - ToChosen));
    }

    protected override void OnStart()
    {
        for (var i = 0; i < Window; i++)
            _template.Spawn(contentPanel).Wide(ItemWidth);
        OpenOn(DeviceNow.Date.AddDays(-History - 1));
    }

    protected override void OnUpdate()
    {
        if (Input.Touches.Count > 0)
        {
            isSnapped = false;
            return;
        }

        snapSpeed += snapForce * Time.Delta;
        currentItem = (int)MathF.Round(-X / Pitch);
        KeepWindow();
        MonthText.Text = CalendarManager.ConvertIntToMonth(ChosenDay.Month);
        YearText.Text = $"{ChosenDay.Year + BuddhistEra}";
        if (!isSnapped && scrollRect.Velocity.Length() < ReleaseSpeed)
            Snap();
    }

    private void OpenOn(DateTime first)
    {
        (_backDay, currentItem, isSnapped) = (first, History, true);
        scrollRect.StopMovement();
        X = -Pitch * History;
        WriteItems();
        MarkChosen();
    }

    private void Snap()
    {
        isSnapped = true;
        scrollRect.StopMovement();
        X += Math.Clamp(-Pitch * currentItem - X, -snapSpeed, snapSpeed);
        if (ChosenDay != currentDate)
            Hub.DayList.CreateList(currentDate = ChosenDay);
        MarkChosen();
    }

    // The items are rewritten and the content is moved back by as much, so nothing is seen to move.
    private void KeepWindow()
    {
        var drift = currentItem - History;
        if (drift == 0)
            return;
        (_backDay, currentItem) = (_backDay.AddDays(drift), History);
        X += drift * Pitch;
        WriteItems();
    }

    private void WriteItems()
    {
        foreach (var (index, item) in contentPanel.Children.Index())
        {
            var date = _backDay.AddDays(index);
            item.Children[0].Literal(ConvertToThaiDay(date.DayOfWeek.ToString()));
            item.Children[1].Literal(TimeLabels.Write(date, "dd"));
            item.Children[2].Literal(TimeLabels.Write(date, "dd/MM/yyyy HH:mm:ss"));
        }
    }

    private void MarkChosen()
    {
        foreach (var (index, item) in contentPanel.Children.Index())
            item.Children[1].Tinted(index == currentItem + ToChosen ? Color.White : Color.Black);
    }
}
