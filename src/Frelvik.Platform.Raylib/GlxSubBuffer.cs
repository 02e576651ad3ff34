using System.Runtime.InteropServices;

namespace Frelvik.Platform.Raylib;

/// <summary>
/// Shows rectangles of the window's back buffer without a buffer swap, through GLX's sub-buffer
/// copy (GLX_MESA_copy_sub_buffer, which Mesa's GLX offers with its drivers, the software one
/// under Xvfb included): only those rectangles of the window change and the back buffer keeps
/// what it holds, so a frame drawn in part is shown by copying just its parts. Loop thread, with
/// the window's GL context current.
/// </summary>
internal sealed unsafe partial class GlxSubBuffer
{
    private const string Extension = "GLX_MESA_copy_sub_buffer";

    private readonly IntPtr display;
    private readonly IntPtr drawable;
    private readonly delegate* unmanaged<IntPtr, IntPtr, int, int, int, int, void> copy;

    private GlxSubBuffer(IntPtr display, IntPtr drawable, IntPtr copy)
    {
        this.display = display;
        this.drawable = drawable;
        this.copy = (delegate* unmanaged<IntPtr, IntPtr, int, int, int, int, void>)copy;
    }

    /// <summary>The copy for the current GL context's window; null, with the reason, when its GL is not GLX or lacks the extension.</summary>
    public static GlxSubBuffer? TryCreate(out string reason)
    {
        reason = string.Empty;
        if (!OperatingSystem.IsLinux())
        {
            reason = "not an X11 window";
            return null;
        }

        try
        {
            var display = GlXGetCurrentDisplay();
            var drawable = GlXGetCurrentDrawable();
            if (display == IntPtr.Zero || drawable == IntPtr.Zero)
            {
                reason = "the window's GL is not GLX";
                return null;
            }

            var extensions = Marshal.PtrToStringAnsi(GlXQueryExtensionsString(display, XDefaultScreen(display))) ?? string.Empty;
            var copy = extensions.Split(' ').Contains(Extension) ? GlXGetProcAddressArb("glXCopySubBufferMESA") : IntPtr.Zero;
            if (copy == IntPtr.Zero)
            {
                reason = $"its GLX lacks {Extension}";
                return null;
            }

            return new GlxSubBuffer(display, drawable, copy);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            reason = $"GLX cannot be reached ({ex.Message})";
            return null;
        }
    }

    /// <summary>Copies the back buffer's rectangle (<paramref name="x"/>, <paramref name="y"/> from the bottom left, in window pixels) to the window; GL's pending drawing is flushed first.</summary>
    public void Copy(int x, int y, int width, int height) => copy(display, drawable, x, y, width, height);

    [LibraryImport("libGL.so.1", EntryPoint = "glXGetCurrentDisplay")]
    private static partial IntPtr GlXGetCurrentDisplay();

    [LibraryImport("libGL.so.1", EntryPoint = "glXGetCurrentDrawable")]
    private static partial IntPtr GlXGetCurrentDrawable();

    [LibraryImport("libGL.so.1", EntryPoint = "glXQueryExtensionsString")]
    private static partial IntPtr GlXQueryExtensionsString(IntPtr display, int screen);

    [LibraryImport("libGL.so.1", EntryPoint = "glXGetProcAddressARB", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr GlXGetProcAddressArb(string name);

    [LibraryImport("libX11.so.6", EntryPoint = "XDefaultScreen")]
    private static partial int XDefaultScreen(IntPtr display);
}
