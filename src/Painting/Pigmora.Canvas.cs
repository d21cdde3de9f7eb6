using Platform;

namespace Pigmora;

public partial class Pigmora
{
    /// <summary>Reads the material's picture into the clearing buffer (and the canvas texture).</summary>
    public void ReadClearingImage()
    {
        var source = canvasMaterial.Alive()?.GetTexture(targetTexture);
        if (tex == null) return;
        if (source != null && !ReferenceEquals(source, tex))
        {
            if (source.Width != tex.Width || source.Height != tex.Height) tex.Reinitialize(source.Width, source.Height);
            tex.SetPixels32(source.RawPixels);
            tex.Apply();
        }
        clearPixels = PixelBytes.FromTexture(tex, texWidth, texHeight);
    }

    public void ClearImage()
    {
        if (usingClearingImage)
        {
            ClearImageWithImage();
            return;
        }
        if (pixels == null || tex == null) return;
        for (var n = 0; n < pixels.Length; n += 4) PixelBytes.Write(pixels, n, clearColor);
        UploadCanvas();
    }

    public void ClearImageWithImage()
    {
        if (pixels == null || clearPixels == null || tex == null) return;
        Buffer.BlockCopy(clearPixels, 0, pixels, 0, Math.Min(clearPixels.Length, pixels.Length));
        UploadCanvas();
    }

    public void ReadMaskImage()
    {
        if (maskTex == null) return;
        maskPixels = PixelBytes.FromTexture(maskTex, texWidth, texHeight);
    }

    /// <summary>Uploads the canvas buffer when it changed since the last upload.</summary>
    public void UpdateTexture()
    {
        if (!textureNeedsUpdate) return;
        textureNeedsUpdate = false;
        UploadCanvas();
    }

    /// <summary>One raw load of the whole buffer into the canvas texture, marked for upload.</summary>
    internal void UploadCanvas()
    {
        if (tex == null || pixels == null) return;
        if (tex.Width != texWidth || tex.Height != texHeight) tex.Reinitialize(texWidth, texHeight);
        tex.LoadRawTextureData(pixels);
        tex.Apply();
    }

    /// <summary>Replaces the picture with the texture's pixels. A texture of another size resizes the canvas and every buffer with it.</summary>
    public bool SetDrawingTexture(Texture2D texture)
    {
        EnsureInitialized();
        LoadPicture(PixelBytes.FromTexture(texture), texture.Width, texture.Height);
        UploadCanvas();
        canvasMaterial.Alive()?.SetTexture(targetTexture, tex);
        ShowThroughRawImage();
        if (undoEnabled) undoPixels = (byte[])pixels!.Clone();
        return true;
    }

    /// <summary>The same from the canvas texture's own pixels, without the final upload.</summary>
    public bool SetDrawingTexture()
    {
        EnsureInitialized();
        LoadPicture(PixelBytes.FromTexture(tex!), tex!.Width, tex.Height);
        tex.LoadRawTextureData(pixels);
        canvasMaterial.Alive()?.SetTexture(targetTexture, tex);
        ShowThroughRawImage();
        if (undoEnabled) undoPixels = (byte[])pixels!.Clone();
        return true;
    }

    private void LoadPicture(byte[] picture, int width, int height)
    {
        if (width != texWidth || height != texHeight) ResizeBuffers(width, height);
        pixels = picture;
    }

    /// <summary>Brings every canvas-sized buffer and the canvas texture to a new size together.</summary>
    private void ResizeBuffers(int width, int height)
    {
        int ow = texWidth, oh = texHeight;
        texWidth = width;
        texHeight = height;
        tex!.Reinitialize(width, height);
        if (clearPixels != null) clearPixels = PixelBytes.Rescale(clearPixels, ow, oh, width, height);
        if (maskPixels != null) maskPixels = PixelBytes.Rescale(maskPixels, ow, oh, width, height);
        if (undoPixels != null) undoPixels = PixelBytes.Rescale(undoPixels, ow, oh, width, height);
        // A lock area drawn for the old picture means nothing on the new one.
        if (lockMaskPixels != null) lockMaskPixels = new byte[width * height * 4];
        fillQueue = Array.Empty<int>();
    }

    /// <summary>
    /// Replaces the mask layer with the red channel of the texture (the other three bytes of each pixel
    /// stay 0), sampled nearest-neighbour to the canvas size when the sizes differ.
    /// </summary>
    public bool SetDrawingMask(Texture2D texture)
    {
        EnsureInitialized();
        int w = texWidth, h = texHeight, tw = texture.Width, th = texture.Height;
        var mask = new byte[w * h * 4];
        var src = texture.RawPixels;
        if (tw > 0 && th > 0)
            for (var y = 0; y < h; y++)
            {
                var sy = (int)((long)y * th / h) * tw;
                for (var x = 0; x < w; x++)
                    mask[4 * (x + y * w)] = src[sy + (int)((long)x * tw / w)].r;
            }
        maskPixels = mask;
        return true;
    }

    public void SetMaskTextureMode()
    {
        useMaskImage = true;
        useLockArea = true;
        ReadMaskImage();
        canvasMaterial.Alive()?.SetTexture("_MaskTex", maskTex);
    }

    /// <summary>Copies the undo snapshot into a buffer (the canvas, when undoing).</summary>
    public void CopyUndoPixels(byte[] destination)
    {
        if (undoPixels == null) return;
        Buffer.BlockCopy(undoPixels, 0, destination, 0, Math.Min(undoPixels.Length, destination.Length));
    }

    /// <summary>A mask that is clear where the source is opaque (alpha above 0.5) and black elsewhere.</summary>
    public static Texture2D GenerateDrawingMaskBasedOnTexture(Texture2D source)
    {
        var mask = new Texture2D(source.Width, source.Height, source.Name + " mask") { FilterMode = FilterMode.Bilinear };
        var src = source.RawPixels;
        var dst = mask.RawPixels;
        for (var i = 0; i < src.Length; i++)
            dst[i] = src[i].a / 255f > 0.5f ? new Color32(0, 0, 0, 0) : new Color32(0, 0, 0, 255);
        mask.Apply();
        return mask;
    }

    /// <summary>A new texture holding the sprite's region of its texture.</summary>
    public static Texture2D ConvertSpriteToTexture2D(Sprite sprite)
    {
        var r = sprite.Rect;
        int x = (int)r.X, y = (int)r.Y, w = (int)r.Width, h = (int)r.Height;
        var t = new Texture2D(w, h, sprite.Name) { IsReadable = true };
        t.SetPixels32(sprite.Texture.GetPixels32(x, y, w, h));
        t.Apply();
        return t;
    }
}
