/*
 * Paints a scene without a depth buffer, by sorting its faces and filling them from back to front.
 * The caller runs PaintSky and then Paint on the same canvas. Gather lights each face that is
 * turned to the camera and notes it in _seen, with its corners in view space in _corners; after
 * the sort, Fill and Stretch draw from those two lists. The paint, the path builder and the lists
 * are reused, so one painter can do only one picture at a time.
 */
using SkiaSharp;

namespace Falkwyn.Engine;

/// <summary>Lights, orders, clips and projects faces, and has Skia fill them.</summary>
internal sealed class SpacePainter : IDisposable
{
    /// <summary>
    /// Whatever is closer along z is cut away before the division by z, which would otherwise meet
    /// zero or negative depths.
    /// </summary>
    private const float Near = 0.1f;
    private const float Ambient = 0.62f;
    private const float LevelTolerance = 0.01f;
    private const float PicturePixels = 512;
    private static readonly Vector3 ToLight = Vector3.Normalize(new Vector3(-0.55f, 0.75f, -0.45f));

    private readonly SKPaint _paint = new();
    private readonly SKPathBuilder _outline = new();
    /// <summary>
    /// Seen.First is an index into this list, so nothing may be removed from it between gathering
    /// and drawing.
    /// </summary>
    private readonly List<Vector3> _corners = [];
    private readonly List<Seen> _seen = [];

    public void PaintSky(SKCanvas canvas, Vector2 size, float horizon, Color top, Color bottom)
    {
        using var sky = SKShader.CreateLinearGradient(
            SKPoint.Empty, new SKPoint(0, horizon), [top.ToSkia(), bottom.ToSkia()], SKShaderTileMode.Clamp);
        _paint.Reset();
        _paint.Shader = sky;
        canvas.DrawRect(0, 0, size.X, horizon + 1, _paint);
        // Drops the shader before it is disposed. Paint relies on the smoothing set here and does
        // not set it itself.
        _paint.Reset();
        _paint.IsAntialias = true;
    }

    public void Paint(SKCanvas canvas, Lens lens, List<Model> models, float[] levels)
    {
        _corners.Clear();
        _seen.Clear();
        foreach (var model in models)
        {
            var toWorld = model.Node.FindInParents<Spatial>()?.LocalToWorld ?? Matrix4x4.Identity;
            for (var i = 0; model.Enabled && i < model.Mesh.Faces.Count; i++)
            {
                Gather(model, model.Mesh.Faces[i], toWorld, lens, levels);
            }
        }

        // Lowest band first, then farthest first, as the distances are swapped. Surfaces and
        // backdrops all have distance 0, so First keeps them in tree order; the sort is not stable
        // and needs that last key.
        _seen.Sort(static (a, b) => (a.Band, b.Distance, a.First).CompareTo((b.Band, a.Distance, b.First)));
        foreach (var seen in _seen)
        {
            Fill(canvas, lens, seen);
            if (seen.Face.Picture.IsAlive())
            {
                Stretch(canvas, lens, seen.Face.Picture, seen.First);
            }
        }
    }

    public void Dispose()
    {
        _paint.Dispose();
        _outline.Dispose();
    }

    // A level parts space cleanly, so what is below it, on it and above it can be painted in that order whatever its distance.
    private static int Band(Depth depth, float height, float[] levels)
    {
        // With a single level at 0, a solid centred at -1 gets band 0, a surface at 0 gets 1 and a
        // solid at 0.5 gets 2. The tolerance keeps a surface at 0.005 in band 1.
        var below = 0;
        foreach (var level in levels)
        {
            below += height > level + LevelTolerance ? 1 : 0;
        }

        return depth switch
        {
            Depth.Backdrop => -1,
            Depth.Surface => 2 * below + 1,
            _ => 2 * below,
        };
    }

    private void Gather(Model model, Facet face, in Matrix4x4 toWorld, in Lens lens, float[] levels)
    {
        Vector3 centre = default, normal = default;
        var previous = Vector3.Transform(face.Corners[^1], toWorld);
        var first = _corners.Count;
        foreach (var local in face.Corners)
        {
            var corner = Vector3.Transform(local, toWorld);
            // Summed round the whole outline, these products give a normal that points to the side
            // from which the corners run anticlockwise, and a length near zero for a face without
            // area.
            normal += Vector3.Cross(corner, previous);
            centre += corner / face.Corners.Length;
            previous = corner;
            _corners.Add(Vector3.Transform(corner, lens.ToView));
        }

        if (normal.LengthSquared() > 1e-12f && Vector3.Dot(normal, lens.Position - centre) > 0)
        {
            var facing = MathF.Max(0, Vector3.Dot(Vector3.Normalize(normal), ToLight));
            // Dividing by ToLight.Y gives a level face that looks up exactly 1, its own colour.
            // Faces turned away from the light get 0.62, and those turned more directly to it go
            // above 1.
            var light = face.Glows ? 1 : Ambient + (1 - Ambient) * facing / ToLight.Y;
            var distance = model.Depth == Depth.Solid ? Vector3.Distance(centre, lens.Position) - model.Bias : 0;
            _seen.Add(new Seen(face, first, Band(model.Depth, centre.Y, levels), distance, light, model.Depth == Depth.Solid));
        }
    }

    private void Fill(SKCanvas canvas, Lens lens, in Seen seen)
    {
        var count = seen.Face.Corners.Length;
        var begun = false;
        for (var i = 0; i < count && seen.Face.Color.A > 0; i++)
        {
            var (from, to) = (_corners[seen.First + i], _corners[seen.First + (i + 1) % count]);
            if (from.Z >= Near)
            {
                Add(from);
            }

            // The edge crosses the near plane, so the crossing point joins the outline: from z 0.3
            // to z -0.1 the share is 0.5, which lands on z 0.1.
            if (from.Z >= Near != to.Z >= Near)
            {
                Add(Vector3.Lerp(from, to, (Near - from.Z) / (to.Z - from.Z)));
            }
        }

        if (begun)
        {
            _outline.Close();
            using var path = _outline.Detach();
            _paint.Color = (seen.Face.Color * new Color(seen.Light, seen.Light, seen.Light)).ToSkia();
            canvas.DrawPath(path, _paint);

            // Two smoothed edges side by side let the background through; a hairline closes the seam.
            if (seen.IsSolid && seen.Face.Color.A >= 1)
            {
                // The width is still 0 from the reset, which Skia draws as one pixel. Filling must
                // be restored for the next face, as the paint is shared.
                _paint.IsStroke = true;
                canvas.DrawPath(path, _paint);
                _paint.IsStroke = false;
            }
        }

        void Add(Vector3 corner)
        {
            var point = lens.Project(corner);
            if (begun)
            {
                _outline.LineTo(point.X / point.Z, point.Y / point.Z);
            }
            else
            {
                _outline.MoveTo(point.X / point.Z, point.Y / point.Z);
            }

            begun = true;
        }
    }

    private void Stretch(SKCanvas canvas, Lens lens, Sprite picture, int first)
    {
        var (bottomLeft, bottomRight, topRight, topLeft) = (_corners[first], _corners[first + 1], _corners[first + 2], _corners[first + 3]);
        if (Math.Min(Math.Min(bottomLeft.Z, bottomRight.Z), Math.Min(topRight.Z, topLeft.Z)) < Near)
        {
            return;
        }

        // The picture covers the face and keeps its own aspect.
        var image = picture.Resolve(picture.Size * (PicturePixels / picture.Size.Y), out var source);
        // Width over height of the face; the source is cropped to it, so a square picture on a
        // face twice as wide as high loses half its height.
        var aspect = Vector3.Distance(topLeft, topRight) / Vector3.Distance(topLeft, bottomLeft);
        source = source.AspectFit(new SKSize(aspect, 1));
        var (origin, across, down) = (lens.Project(topLeft), lens.Project(topRight - topLeft), lens.Project(bottomLeft - topLeft));
        canvas.Save();
        // Maps the unit square onto the face: Project is linear, so the corner and two edges can
        // be projected separately, and Skia divides by the third row. The bottom right corner
        // follows from the other three, which suits parallelograms.
        canvas.Concat(new SKMatrix(across.X, down.X, origin.X, across.Y, down.Y, origin.Y, across.Z, down.Z, origin.Z));
        _paint.Color = SKColors.White;
        canvas.DrawImage(image, source, SKRect.Create(1, 1), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear), _paint);
        canvas.Restore();
    }

    public readonly record struct Lens(Matrix4x4 ToView, Vector3 Position, Vector2 Centre, float Focal)
    {
        /// <summary>A point of view space on the canvas, before the division by z.</summary>
        public Vector3 Project(Vector3 view) => new(Centre.X * view.Z + Focal * view.X, Centre.Y * view.Z - Focal * view.Y, view.Z);
    }

    private readonly record struct Seen(Facet Face, int First, int Band, float Distance, float Light, bool IsSolid);
}
