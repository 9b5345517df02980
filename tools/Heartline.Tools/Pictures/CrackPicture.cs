/*
 * Computes the whole crack as point lists first, then paints it. Walk produces the rays and the
 * branches that leave them, and AtDistance finds where the ring pieces meet neighbouring rays.
 * Draw then paints facets, three passes over all lines, and finally the impact point. A single
 * seeded Random runs through all these steps, so adding, removing or reordering a draw changes
 * everything after it. Distance from the impact point controls segment length, stroke width and
 * brightness, which makes the crack finer and dimmer further out.
 */
using SkiaSharp;

namespace Heartline.Tools.Pictures;

/// <summary>The full-screen cracked glass: rays from an impact point, branches, a spider web of rings between the
/// rays and faint facets, on transparency. Seeded, so every build draws the same picture.</summary>
public static class CrackPicture
{
    public const int WIDTH = 1080;
    public const int HEIGHT = 1920;

    private const int SEED = 20261223;
    private static readonly SKPoint s_impact = new(610, 780);
    /// <summary>
    /// Must stay in ascending order with at least four entries: Facets fills the bands between the
    /// first four, and Draw thins the rings out by index.
    /// </summary>
    private static readonly float[] s_ringRadii = [60, 135, 235, 370, 540, 760];

    public static IEnumerable<Picture> All()
    {
        yield return new Picture("Texture_Crack", WIDTH, HEIGHT, Draw, "crack screen: full-screen cracked glass over everything, 1080 x 1920, transparent");
    }

    private static void Draw(SKCanvas c)
    {
        var random = new Random(SEED);
        var rays = new List<List<SKPoint>>();
        var count = 14;
        for (var i = 0; i < count; i++)
        {
            // Rays are 0.449 rad apart and shift by at most 0.16 each way, so two neighbours start
            // at least 0.129 rad apart and keep their order. Rings and facets rely on ray i + 1
            // being the neighbour of ray i.
            var angle = i * MathF.Tau / count + (float)(random.NextDouble() - 0.5) * 0.32f;
            rays.Add(Walk(random, s_impact, angle, 60, 2600, 0.12f));
        }
        var branches = new List<List<SKPoint>>();
        foreach (var ray in rays)
        {
            // Skips the first two points to keep branches away from the impact, and stops before
            // the last because the direction needs point i + 1.
            for (var i = 2; i < ray.Count - 1; i++)
            {
                if (random.NextDouble() < 0.3)
                {
                    var direction = ray[i + 1] - ray[i];
                    // Leaves the ray at 0.35 to 0.85 rad, about 20 to 49 degrees, to a random
                    // side.
                    var angle = MathF.Atan2(direction.Y, direction.X) + (random.Next(2) == 0 ? -1 : 1) * (0.35f + (float)random.NextDouble() * 0.5f);
                    branches.Add(Walk(random, ray[i], angle, 30, 120 + (float)random.NextDouble() * 260, 0.2f));
                }
            }
        }
        var rings = new List<(SKPoint From, SKPoint Bend, SKPoint To)>();
        for (var r = 0; r < s_ringRadii.Length; r++)
        {
            for (var i = 0; i < count; i++)
            {
                // The chance of a ring piece is 85% on the two inner rings, then 46, 39, 32 and
                // 25%, so the web breaks up outwards.
                if (random.NextDouble() > (r < 2 ? 0.85 : 0.6 - r * 0.07))
                {
                    continue;
                }
                // Each end varies by up to 8% of the radius on its own, so pieces slope and
                // adjoining ones do not line up. The modulo on the next line joins the last ray to
                // the first.
                var from = AtDistance(rays[i], s_ringRadii[r] * (0.92f + (float)random.NextDouble() * 0.16f));
                var to = AtDistance(rays[(i + 1) % count], s_ringRadii[r] * (0.92f + (float)random.NextDouble() * 0.16f));
                var middle = new SKPoint((from.X + to.X) / 2f, (from.Y + to.Y) / 2f);
                // Glass breaks straight between rays, with a kink rather than a curve.
                var kink = (float)(random.NextDouble() - 0.5) * 0.18f;
                // Moves the midpoint at right angles to the piece by at most 9% of its length, so
                // a 100 px piece bends by up to 9 px.
                var bend = new SKPoint(middle.X - (to.Y - from.Y) * kink, middle.Y + (to.X - from.X) * kink);
                rings.Add((from, bend, to));
            }
        }

        // Facets come first so that the crack lines cover their edges.
        Facets(c, random, rays);
        // The pass is the outer loop so that all shadows lie under all glows and cores. Finishing
        // one line at a time would let a later shadow darken a bright core where they cross.
        foreach (var pass in new[] { Pass.Shadow, Pass.Glow, Pass.Core })
        {
            foreach (var line in rays.Concat(branches))
            {
                DrawPolyline(c, line, pass);
            }
            foreach (var (from, bend, to) in rings)
            {
                using var path = new SKPath();
                path.MoveTo(from);
                path.LineTo(bend);
                path.LineTo(to);
                // Both halves use the width for the starting end, since the two ends lie at nearly
                // the same distance from the impact.
                using var paint = PaintOf(pass, Distance(from), 0.75f);
                c.DrawPath(path, paint);
            }
        }
        Impact(c, random);
    }

    private enum Pass
    {
        Shadow,
        Glow,
        Core,
    }

    /// <summary>
    /// Adds points until the length is used up or the line is more than 60 px outside the picture.
    /// The last point may overshoot either limit, so rays run off the edge instead of stopping
    /// short of it. The starts passed in lie inside the limits, so a result has at least two
    /// points.
    /// </summary>
    private static List<SKPoint> Walk(Random random, SKPoint start, float angle, float step, float length, float wander)
    {
        var points = new List<SKPoint> { start };
        var travelled = 0f;
        var point = start;
        while (travelled < length && point.X > -60 && point.X < WIDTH + 60 && point.Y > -60 && point.Y < HEIGHT + 60)
        {
            // Segments grow with distance: with a step of 60 they measure 42 to 90 px at the
            // impact and 84 to 180 px when 700 px away.
            var segment = step * (0.7f + (float)random.NextDouble() * 0.8f) * (1f + Distance(point) / 700f);
            // The turn adds to the previous angle, so the line drifts instead of jittering around
            // its first direction.
            angle += (float)(random.NextDouble() - 0.5) * 2f * wander;
            var (sin, cos) = MathF.SinCos(angle);
            point = new SKPoint(point.X + cos * segment, point.Y + sin * segment);
            points.Add(point);
            travelled += segment;
        }
        return points;
    }

    /// <summary>
    /// Takes the first segment that reaches the distance and interpolates along it: from 50 to 110,
    /// a distance of 60 gives t = 10 / 60, about 0.17. Requiring d1 &gt; d0 also rules out division
    /// by zero. A ray that ends too early gives its last point.
    /// </summary>
    private static SKPoint AtDistance(List<SKPoint> ray, float distance)
    {
        for (var i = 1; i < ray.Count; i++)
        {
            var d0 = Distance(ray[i - 1]);
            var d1 = Distance(ray[i]);
            if (d1 >= distance && d1 > d0)
            {
                var t = Math.Clamp((distance - d0) / (d1 - d0), 0f, 1f);
                return new SKPoint(ray[i - 1].X + (ray[i].X - ray[i - 1].X) * t, ray[i - 1].Y + (ray[i].Y - ray[i - 1].Y) * t);
            }
        }
        return ray[^1];
    }

    private static float Distance(SKPoint point) => SKPoint.Distance(point, s_impact);

    /// <summary>
    /// Each segment gets its own paint, because one path for the whole line could not taper.
    /// </summary>
    private static void DrawPolyline(SKCanvas c, List<SKPoint> line, Pass pass)
    {
        for (var i = 1; i < line.Count; i++)
        {
            using var paint = PaintOf(pass, Distance(line[i - 1]));
            c.DrawLine(line[i - 1], line[i], paint);
        }
    }

    /// <summary>
    /// The caller disposes the paint. At the impact the width is 2.8 and the core alpha 250, at 750
    /// px 1.85 and 210, and from 1500 px on 0.9 and 170.
    /// </summary>
    private static SKPaint PaintOf(Pass pass, float distance, float thickness = 1f)
    {
        var near = Math.Clamp(1f - distance / 1500f, 0f, 1f);
        var width = (0.9f + 1.9f * near) * thickness;
        return pass switch
        {
            Pass.Shadow => Ink.Stroke(new SKColor(0, 0, 0, 90), width + 2f),
            Pass.Glow => GlowPaint(width),
            _ => Ink.Stroke(new SKColor(255, 255, 255, (byte)(170 + 80 * near)), width),
        };
    }

    private static SKPaint GlowPaint(float width)
    {
        var paint = Ink.Stroke(new SKColor(0xDD, 0xF2, 0xFF, 60), width * 4f);
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 4);
        return paint;
    }

    /// <summary>Faint lit shards between neighbouring rays near the impact.</summary>
    private static void Facets(SKCanvas c, Random random, List<List<SKPoint>> rays)
    {
        for (var i = 0; i < rays.Count; i++)
        {
            var next = rays[(i + 1) % rays.Count];
            for (var r = 0; r + 1 < 4; r++)
            {
                // About half the shards get alpha 0 and stay invisible; the rest get 4 to 15 of
                // 255. The second number is drawn only for visible ones, so the count of draws
                // varies.
                var alpha = (byte)(random.Next(0, 2) == 0 ? 0 : random.Next(4, 16));
                using var path = new SKPath();
                path.MoveTo(AtDistance(rays[i], s_ringRadii[r]));
                path.LineTo(AtDistance(rays[i], s_ringRadii[r + 1]));
                path.LineTo(AtDistance(next, s_ringRadii[r + 1]));
                path.LineTo(AtDistance(next, s_ringRadii[r]));
                path.Close();
                using var paint = Ink.Fill(new SKColor(0xE6, 0xF4, 0xFF, alpha));
                c.DrawPath(path, paint);
            }
        }
    }

    private static void Impact(SKCanvas c, Random random)
    {
        using (var glow = Ink.Fill(new SKColor(255, 255, 255, 90)))
        {
            glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, 22);
            c.DrawCircle(s_impact, 46, glow);
        }
        using var chip = new SKPath();
        // Eleven corners at even angles but random radii of 12 to 26 px form a jagged chip.
        for (var i = 0; i < 11; i++)
        {
            var angle = i * MathF.Tau / 11;
            var radius = 12f + (float)random.NextDouble() * 14f;
            var (sin, cos) = MathF.SinCos(angle);
            var point = new SKPoint(s_impact.X + cos * radius, s_impact.Y + sin * radius);
            if (i == 0)
            {
                chip.MoveTo(point);
            }
            else
            {
                chip.LineTo(point);
            }
        }
        chip.Close();
        using var fill = Ink.Fill(new SKColor(255, 255, 255, 220));
        c.DrawPath(chip, fill);
        using var spray = Ink.Stroke(new SKColor(255, 255, 255, 200), 1.4f);
        for (var i = 0; i < 40; i++)
        {
            var angle = (float)random.NextDouble() * MathF.Tau;
            var (sin, cos) = MathF.SinCos(angle);
            var inner = 20f + (float)random.NextDouble() * 10f;
            // A splinter starts 20 to 30 px out and is 10 to 50 px long, so none reaches beyond 80
            // px.
            var outer = inner + 10f + (float)random.NextDouble() * 40f;
            c.DrawLine(s_impact.X + cos * inner, s_impact.Y + sin * inner, s_impact.X + cos * outer, s_impact.Y + sin * outer, spray);
        }
    }
}
