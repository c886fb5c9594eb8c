/*
 * Binds the GLX, GL and Xlib calls with which RehearsalStage makes GL contexts like the window's.
 * TryOpen reads the window's context on the thread where it is current; each stage thread then
 * opens its own connection, finds the same configuration and makes a context and a pbuffer
 * current. Release unbinds, destroys both and closes the connection. Results come back raw, so
 * callers must test them.
 */
using System.Runtime.InteropServices;

namespace Vexla.Desktop.Windowing;

/// <summary>The few calls of the display's GL binding that a GL context of our own, beside the window's, needs.</summary>
static unsafe partial class Glx
{
    const string Library = "libGL.so.1";
    const string XLibrary = "libX11.so.6";

    /// <summary>
    /// Ends an attribute list: the lists carry no length, so GLX reads pairs until it meets this
    /// zero.
    /// </summary>
    public const int None = 0;
    public const int Screen = 0x800C;
    public const int FbConfigId = 0x8013;
    public const int DrawableType = 0x8010;
    public const int PbufferBit = 0x4;
    public const int PbufferWidth = 0x8041;
    public const int PbufferHeight = 0x8040;
    public const int ContextMajorVersion = 0x2091;
    public const int ContextMinorVersion = 0x2092;
    public const int ContextFlags = 0x2094;
    public const int ContextProfileMask = 0x9126;

    // What the window's GL context says of itself, asked with glGetIntegerv.
    public const int GlMajorVersion = 0x821B;
    public const int GlMinorVersion = 0x821C;
    /// <summary>
    /// The bits are ordered otherwise than under ContextFlags, so ContextFlagsFromGl converts them:
    /// 5 becomes 6.
    /// </summary>
    public const int GlContextFlags = 0x821E;
    public const int GlContextProfileMask = 0x9126;

    /// <summary>GL's context flags (forward compatible 1, debug 2, robust 4) as GLX asks for them (2, 1, 4).</summary>
    public static int ContextFlagsFromGl(int flags) => (flags & 1) << 1 | (flags & 2) >> 1 | flags & 4;

    [LibraryImport(Library)]
    public static partial nint glXGetCurrentDisplay();

    [LibraryImport(Library)]
    public static partial nint glXGetCurrentContext();

    /// <summary>
    /// Returns 0 on success, the reverse of glXMakeContextCurrent.
    /// </summary>
    [LibraryImport(Library)]
    public static partial int glXQueryContext(nint display, nint context, int attribute, int* value);

    /// <summary>
    /// The caller frees the returned array with XFree, after copying out the handle it wants; null
    /// means no match.
    /// </summary>
    [LibraryImport(Library)]
    public static partial nint* glXChooseFBConfig(nint display, int screen, int* attributes, int* count);

    [LibraryImport(Library)]
    public static partial int glXGetFBConfigAttrib(nint display, nint config, int attribute, int* value);

    [LibraryImport(Library)]
    public static partial nint glXCreatePbuffer(nint display, nint config, int* attributes);

    [LibraryImport(Library)]
    public static partial void glXDestroyPbuffer(nint display, nint pbuffer);

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    public static partial nint glXGetProcAddressARB(string name);

    /// <summary>
    /// Zeros for draw, read and context unbind the calling thread's context.
    /// </summary>
    [LibraryImport(Library)]
    public static partial int glXMakeContextCurrent(nint display, nint draw, nint read, nint context);

    [LibraryImport(Library)]
    public static partial void glXDestroyContext(nint display, nint context);

    [LibraryImport(Library)]
    public static partial void glGetIntegerv(int name, int* value);

    [LibraryImport(XLibrary)]
    public static partial nint XOpenDisplay(nint name);

    /// <summary>
    /// The string belongs to the connection: copy it, don't free it.
    /// </summary>
    [LibraryImport(XLibrary)]
    public static partial nint XDisplayString(nint display);

    [LibraryImport(XLibrary)]
    public static partial void XCloseDisplay(nint display);

    [LibraryImport(XLibrary)]
    public static partial void XFree(void* data);

    /// <summary>
    /// Waits until the server has handled every request sent, so errors from making the context
    /// have arrived by then; a discard of 0 keeps queued events.
    /// </summary>
    [LibraryImport(XLibrary)]
    public static partial int XSync(nint display, int discard);
}
