using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Zafrino.Engine.Raylib.Platform;

/// <summary>
/// Asks the X server for the context the window will ask for (OpenGL 3.3, core profile, through
/// GLX), makes it current and reads its version, then gives it back. Done before raylib opens the
/// window, because raylib does not stop when its context fails: it calls GL functions that were
/// never loaded. X errors during the probe are counted instead of ending the process.
/// </summary>
internal static unsafe class GlxProbe
{
    private const int GLX_DOUBLEBUFFER = 5;
    private const int GLX_DRAWABLE_TYPE = 0x8010, GLX_RENDER_TYPE = 0x8011, GLX_X_RENDERABLE = 0x8012;
    private const int GLX_WINDOW_BIT = 0x1, GLX_PBUFFER_BIT = 0x4, GLX_RGBA_BIT = 0x1;
    private const int GLX_PBUFFER_HEIGHT = 0x8040, GLX_PBUFFER_WIDTH = 0x8041;
    private const int GLX_CONTEXT_MAJOR_VERSION_ARB = 0x2091, GLX_CONTEXT_MINOR_VERSION_ARB = 0x2092;
    private const int GLX_CONTEXT_PROFILE_MASK_ARB = 0x9126, GLX_CONTEXT_CORE_PROFILE_BIT_ARB = 0x1;
    private const uint GL_VERSION = 0x1F02, GL_RENDERER = 0x1F01;

    /// <summary>The renderer the probe's context named (GL_RENDERER), or null when it could not ask.</summary>
    public static string? Renderer { get; private set; }

    /// <summary>
    /// Whether the probed renderer draws in software (Mesa's llvmpipe, softpipe, swrast): such a
    /// window may report multisampling it never blends, and a multisampled window then only costs.
    /// </summary>
    public static bool SoftwareRenderer => Renderer is { } r
        && (r.Contains("llvmpipe", StringComparison.OrdinalIgnoreCase) || r.Contains("softpipe", StringComparison.OrdinalIgnoreCase)
            || r.Contains("swrast", StringComparison.OrdinalIgnoreCase));

    private static int xErrors;

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static int CountXError(IntPtr display, IntPtr errorEvent)
    {
        xErrors++;
        return 0;
    }

    /// <summary>
    /// False with the reason when the display cannot give a usable context. A machine without a GL
    /// library at all is let through (the window library will say so itself).
    /// </summary>
    public static bool CanCreateContext(IntPtr x11, IntPtr display, out string reason, out bool worthRetrying)
    {
        reason = "";
        worthRetrying = false;
        if (!NativeLibrary.TryLoad("libGLX.so.0", out var gl) && !NativeLibrary.TryLoad("libGL.so.1", out gl))
            return true;
        var setHandler = (delegate* unmanaged<IntPtr, IntPtr>)Export(x11, "XSetErrorHandler");
        var sync = (delegate* unmanaged<IntPtr, int, int>)Export(x11, "XSync");
        var free = (delegate* unmanaged<IntPtr, int>)Export(x11, "XFree");
        var defaultScreen = (delegate* unmanaged<IntPtr, int>)Export(x11, "XDefaultScreen");
        var queryExtension = (delegate* unmanaged<IntPtr, int*, int*, int>)Export(gl, "glXQueryExtension");
        var chooseConfig = (delegate* unmanaged<IntPtr, int, int*, int*, IntPtr*>)Export(gl, "glXChooseFBConfig");
        var getProc = (delegate* unmanaged<byte*, IntPtr>)Export(gl, "glXGetProcAddressARB");
        var makeCurrent = (delegate* unmanaged<IntPtr, nuint, nuint, IntPtr, int>)Export(gl, "glXMakeContextCurrent");
        var destroyContext = (delegate* unmanaged<IntPtr, IntPtr, void>)Export(gl, "glXDestroyContext");
        var createPbuffer = (delegate* unmanaged<IntPtr, IntPtr, int*, nuint>)Export(gl, "glXCreatePbuffer");
        var destroyPbuffer = (delegate* unmanaged<IntPtr, nuint, void>)Export(gl, "glXDestroyPbuffer");
        if (setHandler == null || sync == null || free == null || defaultScreen == null || queryExtension == null || chooseConfig == null
            || getProc == null || makeCurrent == null || destroyContext == null || createPbuffer == null || destroyPbuffer == null)
        {
            NativeLibrary.Free(gl);
            return true;
        }

        var oldHandler = setHandler((IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int>)&CountXError);
        IntPtr* configs = null;
        IntPtr context = IntPtr.Zero;
        nuint pbuffer = 0;
        try
        {
            int errorBase, eventBase;
            if (queryExtension(display, &errorBase, &eventBase) == 0) { reason = "the X server has no GLX"; return false; }

            var createContext = (delegate* unmanaged<IntPtr, IntPtr, IntPtr, int, int*, IntPtr>)Proc(getProc, "glXCreateContextAttribsARB");
            var getString = (delegate* unmanaged<uint, byte*>)Proc(getProc, "glGetString");
            if (createContext == null) { reason = "GLX cannot create versioned contexts"; return false; }

            // only what the window library insists on; it takes the closest of the rest
            int* want = stackalloc int[] { GLX_X_RENDERABLE, 1, GLX_DRAWABLE_TYPE, GLX_WINDOW_BIT, GLX_RENDER_TYPE, GLX_RGBA_BIT,
                GLX_DOUBLEBUFFER, 1, 0 };
            int count = 0;
            configs = chooseConfig(display, defaultScreen(display), want, &count);
            if (configs == null || count == 0) { reason = "no double-buffered RGBA window format"; return false; }

            int* version = stackalloc int[] { GLX_CONTEXT_MAJOR_VERSION_ARB, 3, GLX_CONTEXT_MINOR_VERSION_ARB, 3,
                GLX_CONTEXT_PROFILE_MASK_ARB, GLX_CONTEXT_CORE_PROFILE_BIT_ARB, 0 };
            xErrors = 0;
            context = createContext(display, configs[0], IntPtr.Zero, 1, version);
            sync(display, 0);
            if (context == IntPtr.Zero || xErrors > 0)
            {
                reason = "an OpenGL 3.3 core context was refused";
                return false;
            }

            // a 3.x context may be made current without a drawable; where not, a tiny off-screen buffer
            bool current = makeCurrent(display, 0, 0, context) != 0;
            sync(display, 0);
            if (!current || xErrors > 0)
            {
                xErrors = 0;
                int* size = stackalloc int[] { GLX_PBUFFER_WIDTH, 1, GLX_PBUFFER_HEIGHT, 1, 0 };
                pbuffer = HasPbuffer(display, configs, count, gl) is { } withPbuffer ? createPbuffer(display, withPbuffer, size) : 0;
                sync(display, 0);
                current = pbuffer != 0 && xErrors == 0 && makeCurrent(display, pbuffer, pbuffer, context) != 0;
                sync(display, 0);
                // nothing to draw into for the test: the window library's own surface may still work
                if (!current || xErrors > 0) return true;
            }

            var text = getString == null ? null : getString(GL_VERSION);
            if (text == null) { reason = "the context gives no GL functions"; return false; }
            var versionText = Marshal.PtrToStringUTF8((IntPtr)text) ?? "";
            var rendererText = getString(GL_RENDERER);
            Renderer = rendererText == null ? null : Marshal.PtrToStringUTF8((IntPtr)rendererText);
            if (!AtLeast33(versionText)) { reason = $"the context is OpenGL {versionText}"; return false; }
            return true;
        }
        finally
        {
            makeCurrent(display, 0, 0, IntPtr.Zero);
            if (pbuffer != 0) destroyPbuffer(display, pbuffer);
            if (context != IntPtr.Zero) destroyContext(display, context);
            if (configs != null) free((IntPtr)configs);
            sync(display, 0);
            setHandler(oldHandler);
            // the GL library stays loaded: its driver keeps state for this display until the display closes
        }
    }

    /// <summary>A format that also allows off-screen buffers, if the server offers one.</summary>
    private static IntPtr? HasPbuffer(IntPtr display, IntPtr* configs, int count, IntPtr gl)
    {
        var getAttrib = (delegate* unmanaged<IntPtr, IntPtr, int, int*, int>)Export(gl, "glXGetFBConfigAttrib");
        if (getAttrib == null) return null;
        for (int i = 0; i < count; i++)
        {
            int kinds = 0;
            if (getAttrib(display, configs[i], GLX_DRAWABLE_TYPE, &kinds) == 0 && (kinds & GLX_PBUFFER_BIT) != 0) return configs[i];
        }
        return null;
    }

    /// <summary>"4.5 (Core Profile) Mesa 22.3.6" → true; "3.1 Mesa" → false.</summary>
    internal static bool AtLeast33(string version)
    {
        int i = 0, major = 0, minor = 0;
        while (i < version.Length && char.IsAsciiDigit(version[i])) major = major * 10 + (version[i++] - '0');
        if (i == 0 || i >= version.Length || version[i] != '.') return false;
        i++;
        int start = i;
        while (i < version.Length && char.IsAsciiDigit(version[i])) minor = minor * 10 + (version[i++] - '0');
        if (i == start) return false;
        return major > 3 || (major == 3 && minor >= 3);
    }

    private static IntPtr Export(IntPtr lib, string name) => NativeLibrary.TryGetExport(lib, name, out var p) ? p : IntPtr.Zero;

    private static IntPtr Proc(delegate* unmanaged<byte*, IntPtr> getProc, string name)
    {
        var bytes = System.Text.Encoding.ASCII.GetBytes(name + "\0");
        fixed (byte* p = bytes) return getProc(p);
    }
}
