namespace Kolbi.Sound;

/// <summary>A state-variable filter: one input, three outputs, and a centre that may move while it runs.</summary>
internal sealed class Filter(double hertz, double q)
{
    private double tuning = Math.Tan(Math.PI * hertz / Dsp.Rate);
    private double bandState;
    private double lowState;

    public void Tune(double centre) => tuning = Math.Tan(Math.PI * centre / Dsp.Rate);

    public (double Low, double Band, double High) Next(double input)
    {
        var band = (bandState + tuning * (input - lowState)) / (1 + tuning * (tuning + 1 / q));
        var low = lowState + tuning * band;
        bandState = 2 * band - bandState;
        lowState = 2 * low - lowState;
        return (low, band / q, input - band / q - low);
    }
}
