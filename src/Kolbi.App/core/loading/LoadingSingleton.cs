namespace Kolbi.App;

/// <summary>The screen that covers downloads and scene changes. The first one made lasts as long as the app.</summary>
public sealed class LoadingSingleton : Component
{
    public Slider progressBar = null!;
    public Label ProgressText = null!;
    public Node LoadingObj = null!;
    public Image? targetImage;
    public Sprite[] imageArray = [];
    public float switchInterval = 2;
    public int currentImageIndex;

    private RoutineHandle? cycle;

    public static LoadingSingleton Instance => Runtime.Current.Services.Find<LoadingSingleton>()!;

    /// <summary>A second call while a load runs starts a second load, whose progress shows on the same bar.</summary>
    public void StartLoading(string _Scene)
    {
        LoadingObj.Show();
        var scenes = Runtime.Current.Scenes;
        var loading = scenes.Has(_Scene) ? scenes.Load(_Scene) : Task.FromCanceled(new CancellationToken(true));
        StartRoutine(TrackProgress(ContentOperation.Following(loading)));
        StartRoutine(HideWhenLoaded(loading));
    }

    /// <summary>The last value shown stays when the operation ends.</summary>
    public Routine TrackProgress(ContentOperation operation)
    {
        ShowNoProgress();
        while (!operation.IsDone)
        {
            progressBar.Value = operation.Progress;
            ProgressText.Text = $"{operation.Progress * 100:F1}%";
            yield return Wait.Frame;
        }
    }

    public void OnSceneLoaded(Task obj)
    {
        if (obj.IsCompletedSuccessfully)
            LoadingObj.Hide();
        else
            Log.Error("Failed to load the scene.");
    }

    /// <summary>Changes the picture for as long as the screen is shown, going on from where it last stopped.</summary>
    public void StartPictureCycle()
    {
        cycle?.Stop();
        if (imageArray.Length > 0 && targetImage is not null)
            cycle = StartRoutine(CyclePictures(targetImage));
        else
            Log.Error("Please assign an image and add sprites to the array.");
    }

    protected override void OnCreate() => this.StayForLifeOfApp();

    private Routine HideWhenLoaded(Task loading)
    {
        yield return Wait.For(loading);
        OnSceneLoaded(loading);
    }

    private void ShowNoProgress()
    {
        progressBar.Value = 0;
        ProgressText.Text = "0%";
    }

    private Routine CyclePictures(Image target)
    {
        while (LoadingObj.IsShown)
        {
            target.Sprite = imageArray[currentImageIndex];
            currentImageIndex = (currentImageIndex + 1) % imageArray.Length;
            yield return Wait.Seconds(switchInterval);
        }
    }
}
