namespace ClassManager;

/// <summary>Each move beats the one before it, round the ring. The names are also those of Kolbi's animations.</summary>
public enum RPS
{
    Rock,
    Paper,
    Scissors,
}
