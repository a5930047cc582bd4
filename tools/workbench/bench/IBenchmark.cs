namespace Tessaroo.Workbench;

/// <summary>A source of figures for the bench. Implementing this is all it takes to be measured.</summary>
interface IBenchmark
{
    IEnumerable<(string Name, double Value)> Measure();
}
