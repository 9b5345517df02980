/*
 * Hands arguments after a leading "alloc-probe" to the allocation probe; otherwise
 * BenchmarkDotNet's switcher gets them all.
 */
using BenchmarkDotNet.Running;

namespace Heartline.Benchmarks;

public static class Program
{
    public static void Main(string[] args)
    {
        if (args is ["alloc-probe", .. var rest])
        {
            Allocation.SceneAllocationProbe.Run(rest);
            return;
        }
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
