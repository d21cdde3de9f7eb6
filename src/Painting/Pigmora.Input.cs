/*
 * Turns mouse or finger input into painting on the canvas buffer. Each frame Update picks the
 * single-pointer or the per-finger path, which casts a ray through the screen, converts the hit's
 * texture coordinate to canvas pixels, stamps or fills there, and joins points that lie too far
 * apart with a line. Painting changes the byte buffer and raises textureNeedsUpdate; the upload
 * follows at the end of the frame. The pointer path carries pixelUV, pixelUVOld, wentOutside and
 * the open undo step from frame to frame, while the finger path keeps its points in arrays indexed
 * by finger id. ImmediateDraw paints outside this cycle and uploads for itself.
 */
using System.Numerics;
using Platform;

namespace Pigmora;

public partial class Pigmora
{
    public override void Update()
    {
        // While drawing is disabled a pending upload waits too, because UpdateTexture below is not
        // reached.
        if (!drawEnabled) return;
        EnsureInitialized();
        if (multitouchEnabled) TouchPaint();
        else MousePaint();
        // Runs after all painting, so however many stamps a frame makes, they share one upload.
        UpdateTexture();
    }

    /// <summary>
    /// Mirrored when the canvas faces away from the view (the main camera's, else along world +Z): its
    /// picture is then seen from behind. A small tilt either way is not a mirror.
    /// </summary>
    public bool IsMirrored()
    {
        var view = Camera.main.Alive() is { } cam ? cam.Transform.Forward : Vector3.UnitZ;
        // The dot product is negative when the two directions oppose. The small margin keeps an
        // edge-on canvas, whose product is about 0, from flipping on rounding noise.
        return Vector3.Dot(Transform.Forward, view) < -1e-4f;
    }

    private PaintHit? CastThroughScreen(Vector2 screenPoint) => Raycaster?.CastFromScreen(screenPoint, paintLayerMask);

    private Vector2 AimPoint()
    {
        // The source's world position is projected to a screen point, so both ways of aiming go
        // through the same screen cast.
        if (useAlternativeRay && raySource != null && Raycaster is { } rc) return rc.WorldToScreen(raySource.Position);
        return World.Input.MousePosition;
    }

    private PaintHit? CastPaintingRay()
    {
        hit = CastThroughScreen(AimPoint());
        return hit;
    }

    /// <summary>
    /// A null hit gives false, which is why callers may read h!.Value once this has returned true.
    /// </summary>
    private bool IsOwnHit(PaintHit? h) => h is { } x && ReferenceEquals(x.Collider, GameObject);

    /// <summary>
    /// Scales a 0..1 texture coordinate to canvas pixels. With texWidth 256, uv.X = 0.25 gives 64,
    /// or 192 when mirrored. A coordinate of 1 gives texWidth itself, one past the last column, so
    /// the painting methods must clip or clamp what they receive.
    /// </summary>
    private Vector2 CanvasPoint(Vector2 uv, bool mirror)
    {
        if (mirror) uv.X = 1f - uv.X;
        return new Vector2(uv.X * texWidth, uv.Y * texHeight);
    }

    private void OpenUndoStep()
    {
        var step = new UStep { type = UStep.TypeFor(drawMode) };
        step.SetStepPropertiesFromEngine(this);
        drawUndoStep = step;
    }

    /// <summary>Single-pointer painting for one frame: lock press, held stroke, press, join, release.</summary>
    public void MousePaint()
    {
        var input = World.Input;
        var touches = input.TouchCount;
        var down = input.GetMouseButtonDown(0);

        // The lock area has to exist before the stroke below, since the disc stamps write only
        // where the lock mask holds 1.
        if (down && touches <= 1 && useLockArea)
        {
            var h = CastPaintingRay();
            if (!IsOwnHit(h)) return;
            // A second finger must not start another stroke inside the lock area.
            input.MultiTouchEnabled = false;
            var p = CanvasPoint(h!.Value.TextureCoord, IsMirrored());
            CreateAreaLockMask((int)p.X, (int)p.Y);
            if (undoEnabled) OpenUndoStep();
        }

        // Also runs on the frame of the press, after the lock area has been made.
        if (input.GetMouseButton(0) && touches < 2)
        {
            var h = CastPaintingRay();
            if (!IsOwnHit(h))
            {
                // Remembered across frames so that a stroke coming back onto the canvas does not
                // draw a line over the gap.
                wentOutside = true;
                return;
            }
            pixelUVOld = pixelUV;
            pixelUV = CanvasPoint(h!.Value.TextureCoord, IsMirrored());
            if (wentOutside)
            {
                wentOutside = false;
                // Equal points make the join distance 0, so the stroke restarts where the pointer
                // came back.
                pixelUVOld = pixelUV;
            }
            // A press starts a stroke: it paints even where the previous stroke ended.
            var unmoved = !down && (pixelUVOld - pixelUV).LengthSquared() < 1e-10f;
            int x = (int)pixelUV.X, y = (int)pixelUV.Y;
            switch (drawMode)
            {
                case DrawMode.Default:
                    // Additive colours go on blending towards the paint colour while the pointer
                    // rests, so only plain painting, where a repeat would write the same bytes, is
                    // skipped.
                    if (!useAdditiveColors && unmoved) break;
                    if (brushMode == BrushProperties.Pattern) DrawPatternCircle(x, y);
                    else if (brushMode == BrushProperties.Default) DrawCircle(x, y);
                    textureNeedsUpdate = true;
                    break;
                case DrawMode.CustomBrush:
                    if (!useAdditiveColors && unmoved) break;
                    DrawCustomBrush2(x, y);
                    textureNeedsUpdate = true;
                    break;
                case DrawMode.FloodFill:
                    if (unmoved) break;
                    FillByFlags(x, y, useThreshold, useMaskLayerOnly);
                    textureNeedsUpdate = true;
                    break;
                case DrawMode.Pattern:
                    if (!useAdditiveColors && unmoved) break;
                    DrawPatternCircle(x, y);
                    textureNeedsUpdate = true;
                    break;
                default:
                    World.Log.Warning("PGR: Unknown drawing mode:" + drawMode);
                    break;
            }
            if (undoEnabled)
            {
                // Without a lock press no step is open yet, so the first painted frame opens it.
                if (drawUndoStep == null) OpenUndoStep();
                // Added for each held frame on the canvas, including those whose stamp was skipped
                // as unmoved.
                drawUndoStep!.drawCoordinates.Add(pixelUV);
            }
        }

        if (down && touches < 2)
        {
            var h = CastPaintingRay();
            if (!IsOwnHit(h)) return;
            // Drops the end of the previous stroke, so the join below cannot link it to this
            // press.
            pixelUVOld = pixelUV;
        }

        // Stamps closer than one brush radius already overlap. With brushSize 8, a move of 20
        // pixels is joined and a move of exactly 8 is not.
        if (connectBrushStokes && Vector2.Distance(pixelUVOld, pixelUV) > brushSize && touches <= 1)
        {
            // A mouse joins its strokes as a moving finger does; only a finger held still draws no line.
            if (touches == 0 || input.GetTouch(0).phase != TouchPhase.Stationary) DrawJoin(pixelUVOld, pixelUV);
            textureNeedsUpdate = true;
            // The join does not test the button, so an old point left behind would draw the same
            // line again on each frame after release.
            pixelUVOld = pixelUV;
        }

        if (input.GetMouseButtonUp(0) && touches <= 1 && drawEnabled && drawUndoStep != null && undoEnabled)
        {
            undoController.Alive()?.AddStep(drawUndoStep);
            // Cleared so that the next stroke opens a step of its own.
            drawUndoStep = null;
        }
    }

    /// <summary>
    /// Flood fill has no case here, so a fill is never dragged along a line.
    /// </summary>
    private void DrawJoin(Vector2 from, Vector2 to)
    {
        switch (drawMode)
        {
            case DrawMode.Default: DrawLine(from, to); break;
            case DrawMode.CustomBrush: DrawLineWithBrush(from, to); break;
            case DrawMode.Pattern: DrawLineWithPattern(from, to); break;
        }
    }

    /// <summary>Per-finger painting for one frame; touches on any collider of the layer mask paint.</summary>
    public void TouchPaint()
    {
        var touches = World.Input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            touch = touches[i];
            var f = touch.fingerId;
            // The id is used as an array index, so a negative one cannot be stored.
            if (f < 0) continue;
            EnsureFingerSlot(f);
            var began = touch.phase == TouchPhase.Began;

            if (began && useLockArea)
            {
                hit = CastThroughScreen(touch.position);
                if (hit == null)
                {
                    wentOutside = true;
                    break;
                }
                pixelUVs[f] = CanvasPoint(hit.Value.TextureCoord, false);
                if (wentOutside)
                {
                    pixelUVOlds[f] = pixelUVs[f];
                    wentOutside = false;
                }
                CreateAreaLockMask((int)pixelUVs[f].X, (int)pixelUVs[f].Y);
            }

            if (began || touch.phase == TouchPhase.Moved)
            {
                hit = CastThroughScreen(touch.position);
                if (hit != null)
                {
                    // The old point must be saved before the new one replaces it, or the join
                    // below would have no length.
                    pixelUVOlds[f] = pixelUVs[f];
                    pixelUVs[f] = CanvasPoint(hit.Value.TextureCoord, false);
                    DrawAtFinger(pixelUVs[f]);
                }
            }

            // The slot may still hold the end of an earlier touch with the same id; this keeps the
            // two from being joined.
            if (began) pixelUVOlds[f] = pixelUVs[f];

            if (connectBrushStokes && Vector2.Distance(pixelUVOlds[f], pixelUVs[f]) > brushSize)
            {
                if (drawMode == DrawMode.FloodFill) DrawAtFinger(pixelUVs[f]);
                else
                {
                    DrawJoin(pixelUVOlds[f], pixelUVs[f]);
                    textureNeedsUpdate = true;
                }
                // A resting finger skips the block that moves its points on, so without this the
                // join would repeat each frame.
                pixelUVOlds[f] = pixelUVs[f];
            }
        }
    }

    // Finger ids are small on every platform but not bounded by 20; the slots grow to fit.
    private void EnsureFingerSlot(int f)
    {
        if (f < pixelUVs.Length && f < pixelUVOlds.Length) return;
        // At least doubles, with a floor of 20: id 25 with 20 slots gives 40, and id 50 gives 51.
        // Resizing keeps the points of the other fingers.
        var size = Math.Max(f + 1, Math.Max(20, pixelUVs.Length * 2));
        Array.Resize(ref pixelUVs, size);
        Array.Resize(ref pixelUVOlds, size);
    }

    private void DrawAtFinger(Vector2 point)
    {
        int x = (int)point.X, y = (int)point.Y;
        switch (drawMode)
        {
            case DrawMode.Default:
                if (brushMode == BrushProperties.Pattern) DrawPatternCircle(x, y);
                else if (brushMode == BrushProperties.Default) DrawCircle(x, y);
                break;
            case DrawMode.Pattern: DrawPatternCircle(x, y); break;
            case DrawMode.CustomBrush: DrawCustomBrush2(x, y); break;
            case DrawMode.FloodFill: FillByFlags(x, y, useThreshold, useMaskLayerOnly); break;
        }
        textureNeedsUpdate = true;
    }

    /// <summary>One stamp or fill where a ray from the transform along world +Z meets the canvas, uploaded at once.</summary>
    public void ImmediateDraw(Transform source)
    {
        EnsureInitialized();
        hit = Raycaster?.CastRay(source.Position, Vector3.UnitZ, paintLayerMask);
        if (hit == null)
        {
            World.Log.Info("WENT OUTSIDE COLLIDER");
            return;
        }
        if (!IsOwnHit(hit))
        {
            World.Log.Info("HIT SOME OTHER COLLIDER");
            return;
        }
        var uv = hit.Value.TextureCoord;
        if (IsMirrored()) uv.X = 1f - uv.X;
        pixelUV = uv;
        int x = (int)(uv.X * texWidth), y = (int)(uv.Y * texHeight);
        switch (drawMode)
        {
            case DrawMode.CustomBrush: DrawCustomBrush2(x, y); break;
            case DrawMode.FloodFill: FillByFlags(x, y, useThreshold, useMaskLayerOnly); break;
            case DrawMode.Default:
                if (brushMode == BrushProperties.Pattern) DrawPatternCircle(x, y);
                else if (brushMode == BrushProperties.Default) DrawCircle(x, y);
                break;
            case DrawMode.Pattern: DrawPatternCircle(x, y); break;
            default: World.Log.Warning("PGR: Unknown drawing mode:" + drawMode); break;
        }
        textureNeedsUpdate = true;
        // Clears the flag as it uploads, so the next Update does not upload the same pixels again.
        UpdateTexture();
    }

    /// <summary>Whether the canvas pixel under a screen point lies in the current lock area.</summary>
    public bool IsRaycastInsideMask(Vector2 screenPosition)
    {
        var h = CastThroughScreen(screenPosition);
        if (h == null || lockMaskPixels == null || texWidth <= 0) return false;
        var uv = h.Value.TextureCoord;
        // Clamped like the seeds: u = 1 would otherwise address the first pixel of the next row.
        var x = Math.Clamp((int)(uv.X * texWidth), 0, texWidth - 1);
        var y = Math.Clamp((int)(uv.Y * texHeight), 0, texHeight - 1);
        var n = PixelBytes.Index(x, y, texWidth);
        // The fills mark a pixel of the area with 1 in the first of its four mask bytes. The range
        // test covers a mask whose length does not match the present canvas.
        return n >= 0 && n < lockMaskPixels.Length && lockMaskPixels[n] == 1;
    }
}
