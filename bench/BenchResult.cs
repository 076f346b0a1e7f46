/*
 * Carries one benchmark's cost per step, as time and bytes.
 */
namespace Bench;

/// <summary>
/// Bytes are a double, so per-step fractions survive.
/// </summary>
internal readonly record struct BenchResult(double MillisecondsPerStep, double BytesPerStep);
