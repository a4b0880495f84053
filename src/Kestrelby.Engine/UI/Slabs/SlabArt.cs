/*
 * Paints one slab picture with SkiaSharp, layer by layer from back to front, on a canvas of the
 * given Size. Paint moves the origin to the top left of the unpressed face, so the helpers work in
 * face coordinates and the margin takes what sticks out. The helpers share one SKPaint, and each
 * must clear the shader, filter, effect or stroke it sets before the next layer. SlabPictures uses
 * the whole value as its key, so anything that alters the look has to be part of it. It also
 * stretches the middle of a picture sideways, so details belong near the ends.
 */
using SkiaSharp;

namespace Kestrelby.Engine.UI.Slabs;

/// <summary>Paints a slab of one style, size and colour, from its shadow up to its gloss.</summary>
internal readonly record struct SlabArt(SlabStyle Style, Vector2 Face, Color Color, bool Pressed)
{
    /// <summary>
    /// The sigma of Skia's blur; Margin leaves room for 2.5 times this.
    /// </summary>
    private const float ShadowBlur = 9;
    private const float ShadowDrop = 8;
    private const float GlossInset = 7;
    private const float TallestGloss = 44;
    private const float TailDrop = 0.22f;

    /// <summary>
    /// The alpha here is replaced by the style's shadow opacity.
    /// </summary>
    private static readonly Color ShadowInk = new(0.165f, 0.078f, 0.188f, 1);

    /// <summary>Room on every side of the face for what lies outside it.</summary>
    public float Margin =>
        MathF.Ceiling(MathF.Max(Style.Tails, Lip + (Style.Shadow > 0 ? ShadowDrop + 2.5f * ShadowBlur : 0)) + Style.Edge + 2);

    /// <summary>
    /// With no tails, a shadow, a lip of 6 and an edge of 2, Margin is 6 + 8 + 22.5 + 2 + 2,
    /// rounded up to 41, so a face of 100 by 50 needs 182 by 132.
    /// </summary>
    public Vector2 Size => Face + new Vector2(2 * Margin);

    private float Lip => Style.Lip;
    private float Radius => Style.RadiusFor(Face);

    public void Paint(SKCanvas canvas)
    {
        using var paint = new SKPaint { IsAntialias = true };
        // The face sinks while the foot stays: with a lip of 10 a pressed face moves down 7 and
        // leaves 3 of the lip showing.
        var face = SKRect.Create(0, Pressed ? Lip * SlabStyle.PressDepth : 0, Face.X, Face.Y);
        var foot = SKRect.Create(0, Lip, Face.X, Face.Y);
        var color = Pressed ? Color.Darker(0.08f) : Color;
        canvas.Translate(Margin, Margin);

        if (Style.Tails > 0)
            PaintTails(canvas, paint);
        if (Style.Shadow > 0)
            PaintShadow(canvas, paint, foot);
        // Half the edge's stroke falls outside the face, so the lip is widened by that much to
        // line up with it.
        if (Lip > 0)
            Fill(canvas, paint, SKRect.Inflate(foot, Style.Edge / 2, 0), Radius, Style.LipColor ?? Color.Darker(0.38f));
        Fill(canvas, paint, face, Radius, color.Lighter(Style.Sheen), color);
        if (Style.Hollow > 0)
            PaintHollow(canvas, paint, face, Radius, Style.Hollow);
        if (Style.Inner is { } inner)
            PaintInner(canvas, paint, face, inner);
        if (Style.Gloss > 0)
            PaintGloss(canvas, paint, face);
        if (Style.Edge > 0)
            Stroke(canvas, paint, face, Radius, Style.Edge, Style.EdgeColor ?? Color.Darker(0.3f));
    }

    /// <summary>
    /// The gradient spans the area's own height; without a bottom colour it is flat. The paint is
    /// set to white because its alpha would otherwise carry over from an earlier layer and fade the
    /// shader.
    /// </summary>
    private static void Fill(SKCanvas canvas, SKPaint paint, SKRect area, float radius, Color top, Color? bottom = null)
    {
        using var shader = SKShader.CreateLinearGradient(
            new SKPoint(0, area.Top), new SKPoint(0, area.Bottom),
            [top.ToSkia(), (bottom ?? top).ToSkia()], SKShaderTileMode.Clamp);
        (paint.Color, paint.Shader) = (SKColors.White, shader);
        canvas.DrawRoundRect(area, radius, radius, paint);
        paint.Shader = null;
    }

    private static void Stroke(SKCanvas canvas, SKPaint paint, SKRect area, float radius, float width, Color color)
    {
        (paint.Color, paint.IsStroke, paint.StrokeWidth) = (color.ToSkia(), true, width);
        canvas.DrawRoundRect(area, radius, radius, paint);
        paint.IsStroke = false;
    }

    /// <summary>The shade that the upper rim throws into something sunken.</summary>
    private static void PaintHollow(SKCanvas canvas, SKPaint paint, SKRect area, float radius, float strength)
    {
        const float depth = 6;
        using var rim = new SKRoundRect(area, radius);
        canvas.Save();
        canvas.ClipRoundRect(rim, antialias: true);
        // The same outline moved down and cut away leaves only a crescent, 6 high at the top.
        rim.Offset(0, depth);
        canvas.ClipRoundRect(rim, SKClipOperation.Difference, antialias: true);
        paint.Color = new Color(0.45f, 0.24f, 0.14f, strength).ToSkia();
        canvas.DrawRect(area, paint);
        canvas.Restore();
    }

    private void PaintShadow(SKCanvas canvas, SKPaint paint, SKRect foot)
    {
        using var blur = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, Pressed ? ShadowBlur / 2 : ShadowBlur);
        // The foot is a struct passed by value, so changing it here leaves the caller's copy
        // intact for the lip.
        foot.Inflate(-2, 0);
        foot.Offset(0, Pressed ? ShadowDrop / 2 : ShadowDrop);
        (paint.Color, paint.MaskFilter) = ((ShadowInk with { A = Style.Shadow }).ToSkia(), blur);
        canvas.DrawRoundRect(foot, Radius, Radius, paint);
        paint.MaskFilter = null;
    }

    private void PaintInner(SKCanvas canvas, SKPaint paint, SKRect face, Color inner)
    {
        var area = SKRect.Inflate(face, -Style.Frame, -Style.Frame);
        // A radius of 20 in a frame of 8 becomes 14.
        var radius = MathF.Max(0, Radius - Style.Frame * 0.75f);
        // Stroked before the fill, which covers the inner half and leaves a rim 3 wide around the
        // inner face.
        Stroke(canvas, paint, area, radius, 6, Color.Darker(0.2f));
        Fill(canvas, paint, area, radius, inner, Style.InnerBottom);
        PaintHollow(canvas, paint, area, radius, 0.12f);
    }

    /// <summary>Cut to a smaller copy of the face, so that it follows the curve of a round knob.</summary>
    private void PaintGloss(SKCanvas canvas, SKPaint paint, SKRect face)
    {
        // For a face 50 high with a radius of 25, the inset is 6, the side 9 and the strip 17
        // high; the strip stops growing at 44.
        var inset = MathF.Min(GlossInset, Face.Y * 0.12f);
        var side = MathF.Max(inset, Radius * 0.36f);
        var strip = SKRect.Create(side, face.Top + inset, Face.X - 2 * side, MathF.Min(Face.Y * 0.34f, TallestGloss));
        using var within = new SKRoundRect(SKRect.Inflate(face, -inset, -inset), MathF.Max(0, Radius - inset));
        canvas.Save();
        canvas.ClipRoundRect(within, antialias: true);
        var gloss = Color.White with { A = Style.Gloss * (Pressed ? 0.6f : 1) };
        // A gloss of 0.5 fades from 0.65 at the top to 0.3 at the bottom, or from 0.39 to 0.18
        // when pressed.
        Fill(canvas, paint, strip, Radius * 0.6f, gloss with { A = gloss.A * 1.3f }, gloss with { A = gloss.A * 0.6f });
        canvas.Restore();
    }

    private void PaintTails(SKCanvas canvas, SKPaint paint)
    {
        // With a face 50 high and tails of 20, they run from 11 to 60, so they hang 10 below the
        // face.
        var (top, bottom) = (Face.Y * TailDrop, Face.Y + MathF.Min(Face.Y * TailDrop, Style.Tails / 2));
        using var outline = new SKPathBuilder();
        // The inner end reaches under the face, which is painted later and hides it; the third
        // point cuts the notch.
        outline.AddPoly([
            new(Radius * 1.5f, top), new(-Style.Tails, top), new(-Style.Tails / 2, (top + bottom) / 2),
            new(-Style.Tails, bottom), new(Radius * 1.5f, bottom)]);
        using var tail = outline.Detach();
        using var rounding = SKPathEffect.CreateCorner(8);
        (paint.Color, paint.PathEffect) = (Color.Darker(0.26f).ToSkia(), rounding);
        canvas.DrawPath(tail, paint);
        canvas.Save();
        // Mirrors about the middle of the face, so on a face 100 wide a tip at -20 lands at 120.
        canvas.Scale(-1, 1, Face.X / 2, 0);
        canvas.DrawPath(tail, paint);
        canvas.Restore();
        paint.PathEffect = null;
    }
}
