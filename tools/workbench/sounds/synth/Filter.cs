/*
 * Splits a signal into low, band and high parts, one sample at a time. Next carries two state
 * values from sample to sample, so each signal needs its own Filter and must pass through in
 * order. Tune replaces only the coefficients, which lets a sweep go on without a break.
 */
namespace Tessaroo.Workbench.Sounds;

/// <summary>A two-pole state-variable filter, which stays stable while it is swept.</summary>
sealed class Filter
{
    public const double Flat = 0.7071;

    double slope, damping, first, second;

    public Filter(double hertz, double q = Flat) => Tune(hertz, q);

    public void Tune(double hertz, double q) => (slope, damping) = (Math.Tan(Math.PI * hertz / Signal.Rate), 1 / q);

    public (double Low, double Band, double High) Next(double input)
    {
        var high = (input - (slope + damping) * first - second) / (1 + slope * (slope + damping));
        var band = slope * high + first;
        var low = slope * band + second;
        (first, second) = (slope * high + band, slope * band + low);
        return (low, band * damping, high);
    }
}
