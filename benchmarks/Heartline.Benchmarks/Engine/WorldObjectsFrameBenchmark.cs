/*
 * Builds a small world of moving, animated and sounding objects and measures one host step over
 * it. CreateHost sets up the scene; Sweep then moves the pens that the trails follow, while the
 * Pulse clip drives Ring.m_size, which Ring copies into its material. Frame steps the host and
 * returns the vertex count of the composed frame.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Heartline.Engine.Animation;
using Heartline.Engine.Audio;
using Heartline.Engine.Core;
using Heartline.Engine.Hosting;
using Heartline.Engine.Rendering;
using AnimationPlayer = Heartline.Engine.Animation.Animation;

namespace Heartline.Benchmarks.Engine;

/// <summary>One headless frame of the world objects a game scene keeps running: two heart-monitor pens with
/// trails, eight animated shader rings and a looping sound, composed into the frame's draw list.</summary>
[MemoryDiagnoser]
public class WorldObjectsFrameBenchmark : WarmHostBenchmark
{
    protected override HeadlessHost CreateHost()
    {
        var host = BenchmarkHosts.Blank();
        new GameObject("Main Camera").AddComponent<Camera>();
        for (var i = 0; i < 2; i++)
        {
            var pen = new GameObject($"Pen{i}");
            pen.AddComponent<Sweep>().Offset = i;
            var trail = pen.AddComponent<TrailRenderer>();
            trail.Time = 0.75f;
            trail.MinVertexDistance = 0.02f;
        }
        var clip = new AnimationClip("Pulse") { Loop = true };
        // The curve finds its target by field name, so nameof keeps the two together when m_size
        // is renamed. All eight players share this one clip.
        clip.SetCurve<Ring>("", nameof(Ring.m_size), AnimationCurve.EaseInOut(0f, 0f, 1f, 1f));
        for (var i = 0; i < 8; i++)
        {
            var obj = new GameObject($"Ring{i}");
            obj.Transform.LocalPosition = new Vector3(i - 4f, 0f, 0f);
            var renderer = obj.AddComponent<RingRenderer>();
            // One material per ring, because Ring writes its own radius into it every frame.
            renderer.Material = new Material("EffectCircle");
            obj.AddComponent<Ring>();
            var player = obj.AddComponent<AnimationPlayer>();
            player.AddClip(clip);
            player.Play("Pulse");
        }
        var source = new GameObject("Bgm").AddComponent<AudioSource>();
        // Describes the clip in memory; the blank host's content folder is empty and holds no such
        // file.
        source.Clip = new AudioClip("Loop", new AudioClipData("Loop.ogg", 10d, 2, 44100));
        source.Loop = true;
        source.Play();
        return host;
    }

    [Benchmark]
    public int Frame()
    {
        m_host.Step();
        return m_host.Frame.VertexCount;
    }

    /// <summary>Moves across the screen on a beat-like wave, as a monitor pen does.</summary>
    private sealed class Sweep : Component
    {
        public int Offset { get; set; }

        protected override void Update()
        {
            // The position within a three-second sweep, from 0 up to 1, with the second pen half a
            // sweep ahead. At 3.75 s pen 0 has phase 0.25 and x = -1.5, while pen 1 has phase 0.75
            // and x = 1.5.
            var phase = (float)((World.TimeSinceStart / 3d + Offset * 0.5d) % 1d);
            Transform.LocalPosition = new Vector3(-3f + 6f * phase, MathF.Sin(phase * 40f) * 0.5f - 3f, 0f);
        }
    }

    private sealed class Ring : Component
    {
        public float m_size = 0f;

        protected override void LateUpdate()
        {
            var material = GetComponent<RingRenderer>()!.Material!;
            material.SetFloat("_RadiusSizeInner", m_size);
            material.SetFloat("_RadiusSizeOuter", m_size);
        }
    }
}
