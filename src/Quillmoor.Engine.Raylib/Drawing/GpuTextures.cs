/*
 * Keeps GPU textures for CPU pictures and GPU targets for render textures in two caches, looked up
 * by object, version and the current frame number. BeginFrame stores that number, so it has to run
 * before the frame's lookups and Sweep. Pixel rows are turned over on the way up in Upload and
 * turned back in TryReadPixels, because GL textures start at the bottom row while engine pictures
 * start at the top.
 */
using Quillmoor.Engine.Logging;
using Quillmoor.Engine.Rendering;
using Raylib_cs;
using EngineRenderTexture = Quillmoor.Engine.Rendering.RenderTexture;
using EngineTexture2D = Quillmoor.Engine.Rendering.Texture2D;

namespace Quillmoor.Engine.Raylib.Drawing;

/// <summary>
/// GPU copies of CPU pictures and the GPU targets of render textures, kept by version (see
/// <see cref="GpuCache{TKey, TGpu}"/>). Also reads render textures back to the CPU.
/// </summary>
internal sealed unsafe class GpuTextures : IPixelReader, IDisposable
{
    private readonly GpuCache<EngineTexture2D, Raylib_cs.Texture2D> pictures = new(Upload, RL.UnloadTexture);
    private readonly GpuCache<EngineRenderTexture, RenderTexture2D> targets = new(CreateTarget, RL.UnloadRenderTexture);
    /// <summary>
    /// Shared by both caches: lookups and sweeps must use the same frame number for the age of an
    /// entry to mean anything.
    /// </summary>
    private int frame;

    public void BeginFrame(int frameNumber) => frame = frameNumber;

    /// <summary>The GL texture of any engine texture; 0 for none, which samples white.</summary>
    public uint Id(Texture? texture) => texture switch
    {
        EngineTexture2D picture => pictures.Get(picture, picture.Version, frame).Id,
        EngineRenderTexture target => Target(target).Texture.Id,
        _ => 0,
    };

    public Raylib_cs.Texture2D Get(EngineTexture2D picture) => pictures.Get(picture, picture.Version, frame);

    public RenderTexture2D Target(EngineRenderTexture target) => targets.Get(target, target.Version, frame);

    /// <summary>
    /// Copies the target into destination.Pixels, which is written in place. The row arithmetic
    /// uses the destination's size, so both textures need equal width and height.
    /// </summary>
    public bool TryReadPixels(EngineRenderTexture source, EngineTexture2D destination)
    {
        var image = RL.LoadImageFromTexture(Target(source).Texture);
        try
        {
            // The byte count and row size below assume four bytes per pixel, so the image is
            // converted before it is measured.
            RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var bytes = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
            var row = destination.Width * 4;

            // The GPU holds the bottom row first; pictures on the CPU start at the top.
            for (var y = 0; y < destination.Height; y++)
            {
                bytes.Slice((destination.Height - 1 - y) * row, row).CopyTo(destination.Pixels.AsSpan(y * row, row));
            }

            return true;
        }
        finally
        {
            // The image is native memory that the garbage collector does not track, so it is
            // released even when a copy throws.
            RL.UnloadImage(image);
        }
    }

    public void Sweep()
    {
        pictures.Sweep(frame);
        targets.Sweep(frame);
    }

    /// <summary>
    /// Unloading calls into GL, so this has to run while the window's context still exists.
    /// </summary>
    public void Dispose()
    {
        pictures.Dispose();
        targets.Dispose();
    }

    private static Raylib_cs.Texture2D Upload(EngineTexture2D source)
    {
        var flipped = new byte[source.Pixels.Length];
        var row = source.Width * 4;
        for (var y = 0; y < source.Height; y++)
        {
            // With a height of 3, source row 0 goes to row 2, row 1 stays, and row 2 goes to row
            // 0.
            source.Pixels.AsSpan(y * row, row).CopyTo(flipped.AsSpan((source.Height - 1 - y) * row, row));
        }

        // The image only borrows the pinned array, so it must not go to UnloadImage, which would
        // free managed memory. The upload finishes inside the block.
        fixed (byte* data = flipped)
        {
            var image = new Image
            {
                Data = data,
                Width = source.Width,
                Height = source.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            var texture = RL.LoadTextureFromImage(image);
            RL.SetTextureFilter(texture, TextureFilter.Bilinear);
            return texture;
        }
    }

    private static RenderTexture2D CreateTarget(EngineRenderTexture source)
    {
        var target = RL.LoadRenderTexture(source.Width, source.Height);
        if (!RL.IsRenderTextureValid(target))
        {
            Log.Error($"Render texture {source} could not be created on the GPU");
        }

        RL.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        return target;
    }
}
