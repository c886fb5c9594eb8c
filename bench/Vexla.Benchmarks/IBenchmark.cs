namespace Vexla.Benchmarks;

/// <summary>Measures some figures; every class that implements this is found and run.</summary>
interface IBenchmark
{
    IEnumerable<Figure> Measure();
}
