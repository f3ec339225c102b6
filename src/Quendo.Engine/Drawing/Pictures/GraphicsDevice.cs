using SkiaSharp;

namespace Quendo.Engine.Drawing;

/// <summary>
/// The graphics context that the host draws the screen with. While there is one, a picture that can be read again from
/// its file is moved into it when first needed, and its pixels leave the process's memory.
/// </summary>
/// <remarks>
/// Skia lets a picture on the device be freed only on the context's thread, so pictures that are let go of elsewhere,
/// or whose texture is collected, wait here for the end of a frame.
/// </remarks>
public static class GraphicsDevice
{
    private const int LargestWithMipmaps = 512;

    private static readonly Lock Gate = new();
    private static readonly List<SKImage> Released = [];
    private static readonly Dictionary<SKImage, WeakReference<Texture>> Owners = new(
        ReferenceEqualityComparer.Instance
    );
    private static readonly HashSet<Texture> PixelsToDrop = new(ReferenceEqualityComparer.Instance);
    private static int _thread;

    /// <summary>The context the screen is drawn with; null when it is drawn on the CPU.</summary>
    public static GRContext? Context { get; private set; }

    /// <summary>Counts the frames that the host has ended.</summary>
    internal static int Frame { get; private set; }

    /// <summary>Changes with every new context, so that pictures moved into an earlier one are moved again.</summary>
    internal static int Generation { get; private set; }

    /// <summary>
    /// Draws from now on with a context that is current on the calling thread, or from memory with null. The pictures
    /// of the context before are freed, so call this before that context is destroyed.
    /// </summary>
    public static void Use(GRContext? context)
    {
        lock (Gate)
        {
            Released.AddRange(Owners.Keys);
            Owners.Clear();
            PixelsToDrop.Clear();
        }

        FreeReleased();
        (Context, _thread) = (context, Environment.CurrentManagedThreadId);
        Generation++;
    }

    /// <summary>
    /// Frees the pictures let go of, on the context's thread, and the pixels of textures that are now on the device.
    /// The host calls this after each frame.
    /// </summary>
    public static void EndFrame()
    {
        Frame++;
        if (Environment.CurrentManagedThreadId != _thread)
        {
            return;
        }

        Texture[] textures;
        lock (Gate)
        {
            textures = [.. PixelsToDrop];
            PixelsToDrop.Clear();
        }

        foreach (var texture in textures)
        {
            texture.DropPixels();
        }

        FreeReleased();
    }

    /// <summary>
    /// Frees the pictures of textures that have been collected without being disposed, those parts of the others that
    /// no sprite shows any more, and the pictures that have gone unseen for their texture's
    /// <see cref="Texture.UnseenLifetime"/>. Call it on the context's thread.
    /// </summary>
    public static void FreeUnowned()
    {
        // A still screen asks for none of its pictures, and shows them all the same.
        Redraw.MarkShownSeen();
        var owners = new HashSet<Texture>(ReferenceEqualityComparer.Instance);
        lock (Gate)
        {
            foreach (var (image, owner) in Owners)
            {
                if (owner.TryGetTarget(out var texture))
                {
                    owners.Add(texture);
                }
                else
                {
                    Released.Add(image);
                }
            }

            foreach (var image in Released)
            {
                Owners.Remove(image);
            }
        }

        foreach (var texture in owners)
        {
            texture.FreeUnheldRegions();
            texture.FreeUnseenRegions();
        }

        EndFrame();
    }

    /// <summary>A copy of a picture on the device, or null where there is none or the device cannot take it.</summary>
    internal static SKImage? Upload(Texture owner, SKImage picture)
    {
        if (
            Context is not { } context
            || Environment.CurrentManagedThreadId != _thread
            || context.IsAbandoned
            || picture.ToTextureImage(context, mipmapped: HasMipmaps(picture)) is not { } copy
        )
        {
            return null;
        }

        lock (Gate)
        {
            Owners[copy] = new WeakReference<Texture>(owner);
            PixelsToDrop.Add(owner);
        }

        return copy;
    }

    /// <summary>Frees a picture on the device once it is safe to.</summary>
    internal static void Release(SKImage picture)
    {
        lock (Gate)
        {
            if (Owners.Remove(picture))
            {
                Released.Add(picture);
            }
        }
    }

    /// <summary>
    /// Small pictures, icons above all, which are often drawn shrunk, take their mipmaps along, made here on the CPU.
    /// Else OpenGL would make them at the first such draw, which software OpenGL does slowly, the first time by compiling
    /// a shader. Large ones take none: for the pictures of the city they would cost a third more.
    /// </summary>
    private static bool HasMipmaps(SKImage picture) => Math.Max(picture.Width, picture.Height) <= LargestWithMipmaps;

    private static void FreeReleased()
    {
        SKImage[] released;
        lock (Gate)
        {
            released = [.. Released];
            Released.Clear();
        }

        foreach (var image in released)
        {
            image.Dispose();
        }
    }
}
