namespace Tovrask.Tools.Benchmarks;

/// <summary>Measurements of one kind, in the order they were taken.</summary>
internal sealed class Samples : List<double>
{
    public double Mean => this.Average();
    public double Median => Percentile(50);

    public double Percentile(int percent) => this.Order().ElementAt((Count - 1) * percent / 100);
}
