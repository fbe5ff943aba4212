namespace ClassManager;

/// <summary>A kind of reminder. Its number is the index of its switch in <see cref="PlayerData.DoNotNotic"/>.</summary>
public enum NoticType
{
    moring,
    launch,
    donework,
    goodnight,
    task,
}
