using System.Runtime.InteropServices;
using SkiaSharp;

namespace Vexla.Desktop.Windowing;

/// <summary>
/// GL contexts of the game's own beside the window's, each on a thread of its own, where the rehearsals are played. The GPU driver
/// compiles the programs that they need on those threads, side by side and while the frames go on, and keeps them in its cache of
/// compiled programs, where the window's context finds them when a screen first needs them: a start with an empty cache, as a
/// player's first, no longer stops its frames for the compiling. Each drawing is played on a buffer of the window's own
/// configuration, never shown, and on a texture of the still layer's kind, by whichever threads are free; a screen that shows in a
/// moment goes before the rest. Each is played again on programs made anew until a pass compiles nothing (<see cref="RehearsalPasses{TJob}"/>),
/// so that from the next start on the window's context finds every way it draws compiled. The stage closes once nothing has come to
/// play for a while, letting go of all it held.
/// </summary>
sealed unsafe class RehearsalStage : IRehearsalStage, IDisposable
{
    /// <summary>The rehearsals come behind the splash and the loading bar; once this long has passed without one, they are over.</summary>
    static readonly TimeSpan IdleTime = TimeSpan.FromSeconds(3);

    /// <summary>Threads that compile side by side: a few, so that the game's own threads keep cores of their own.</summary>
    static readonly int PlayerCount = Math.Clamp(Environment.ProcessorCount / 3, 1, 4);

    readonly RehearsalPasses<Job> jobs = new();
    readonly CompiledPrograms compiled = CompiledPrograms.Watch(Environment.GetEnvironmentVariable);
    readonly Thread[] threads;
    readonly Setup setup;
    int playing;
    bool isClosing, isResting;

    RehearsalStage(Setup setup)
    {
        this.setup = setup;
        playing = PlayerCount;
        threads = [.. Enumerable.Range(0, PlayerCount).Select(_ => new Thread(Run) { IsBackground = true, Name = "Rehearsal stage" })];
        foreach (var thread in threads)
            thread.Start();
    }

    /// <summary>What the players need to know of the window's context to make one like it.</summary>
    readonly record struct Setup(string Display, int Screen, int Config, int Major, int Minor, int Flags, int Profile, int Width, int Height);

    /// <summary>A drawing to play on one kind of surface; the last of its jobs to end lets go of it.</summary>
    sealed class Job(Drawing drawing, bool onWindow)
    {
        public Drawing Drawing => drawing;
        public bool OnWindow => onWindow;
    }

    sealed class Drawing(SKPicture picture)
    {
        int left = 2;

        public SKPicture Picture => picture;

        public void Done()
        {
            if (Interlocked.Decrement(ref left) == 0)
                picture.Dispose();
        }
    }

    public bool IsOpen => Volatile.Read(ref playing) > 0;

    public int Players => PlayerCount;

    public bool IsResting
    {
        get => Volatile.Read(ref isResting);
        set
        {
            lock (jobs)
            {
                isResting = value;
                Monitor.PulseAll(jobs);
            }
        }
    }

    /// <summary>Opens a stage like the window's GL context, which must be current on this thread; none where there cannot be one.</summary>
    public static RehearsalStage? TryOpen(int width, int height)
    {
        if (!OperatingSystem.IsLinux() || Glx.glXGetCurrentDisplay() is not (var display and not 0) || Glx.glXGetCurrentContext() is not (var context and not 0))
            return null;
        int screen, config, major, minor, flags, profile;
        if (Glx.glXQueryContext(display, context, Glx.Screen, &screen) != 0 || Glx.glXQueryContext(display, context, Glx.FbConfigId, &config) != 0)
            return null;
        Glx.glGetIntegerv(Glx.GlMajorVersion, &major);
        Glx.glGetIntegerv(Glx.GlMinorVersion, &minor);
        Glx.glGetIntegerv(Glx.GlContextFlags, &flags);
        Glx.glGetIntegerv(Glx.GlContextProfileMask, &profile);
        if (Marshal.PtrToStringUTF8(Glx.XDisplayString(display)) is not { } name)
            return null;
        return new RehearsalStage(new Setup(name, screen, config, major, minor, Glx.ContextFlagsFromGl(flags), profile, width, height));
    }

    public void Play(SKPicture drawing, bool isUrgent)
    {
        lock (jobs)
        {
            if (IsOpen && !isClosing)
            {
                var both = new Drawing(drawing);
                // An urgent drawing goes before all that wait, on the window's kind first.
                foreach (var onWindow in isUrgent ? (ReadOnlySpan<bool>)[false, true] : [true, false])
                    jobs.Add(new Job(both, onWindow), isUrgent);
                Monitor.PulseAll(jobs);
                return;
            }
        }
        drawing.Dispose();
    }

    /// <summary>Stops it after the drawings it is playing, and waits for it to have let go of everything.</summary>
    public void Dispose()
    {
        lock (jobs)
        {
            isClosing = true;
            Monitor.PulseAll(jobs);
        }
        foreach (var thread in threads)
            thread.Join();
    }

    void Run()
    {
        try
        {
            using var stage = Context.TryMake(setup);
            var player = new RehearsalPasses<Job>.Player();
            while (stage is not null && !X11.IsLost && Next() is { } turn)
            {
                var done = true;
                try
                {
                    if (player.Begins(turn))
                        stage.Renew();
                    // Whatever compiles meanwhile, here or in another context, counts as this play's: at worst it is played once more.
                    var stored = compiled.Stored;
                    stage.Play(turn.Job.Drawing.Picture, turn.Job.OnWindow);
                    player.Ended(compiled.Stored != stored);
                    lock (jobs)
                    {
                        done = isClosing || jobs.Played(turn, player);
                        if (!done)
                            Monitor.Pulse(jobs);
                    }
                }
                finally
                {
                    if (done)
                        turn.Job.Drawing.Done();
                }
            }
            if (X11.IsLost)
                stage?.Abandon();
        }
        finally
        {
            lock (jobs)
            {
                // The last to stop lets go of what nobody will play, and hands back the memory that the contexts let go of: it
                // lies free in the C allocator, which keeps it otherwise, and the stage closes after the lobby has handed back.
                if (--playing == 0)
                {
                    foreach (var left in jobs.TakeAll())
                        left.Drawing.Done();
                    compiled.Dispose();
                    NativeHeap.Trim();
                }
            }
        }
    }

    RehearsalPasses<Job>.Turn? Next()
    {
        lock (jobs)
        {
            while (!isClosing && (isResting ? !jobs.IsUrgentFirstPassNext : jobs.Count == 0))
            {
                // A rest is not idleness: the stage closes only once nothing has come for a while after it.
                if (!Monitor.Wait(jobs, IdleTime) && !isResting && jobs.Count == 0)
                    return null;
            }
            if (isClosing || !jobs.TryTake(out var next))
                return null;
            return next;
        }
    }

    /// <summary>The GL context and what Skia draws on with it, current on the stage's thread while it lives.</summary>
    sealed class Context : IDisposable
    {
        readonly nint display;
        readonly nint context;
        readonly nint buffer;
        readonly Setup setup;
        GRContext gpu;
        GRBackendRenderTarget target;
        SKSurface? window;
        SKSurface? still;
        bool abandoned;
        bool hasCopied;

        /// <summary>How the still layer copies: each pixel replaced, not blended.</summary>
        static readonly SKPaint Copy = new() { BlendMode = SKBlendMode.Src };

        Context(nint display, nint context, nint buffer, GRContext gpu, Setup setup)
        {
            (this.display, this.context, this.buffer, this.gpu, this.setup) = (display, context, buffer, gpu, setup);
            (target, window, still) = MakeSurfaces(gpu, setup);
        }

        static (GRBackendRenderTarget, SKSurface?, SKSurface?) MakeSurfaces(GRContext gpu, Setup setup)
        {
            var target = new GRBackendRenderTarget(
                setup.Width, setup.Height, 0, GlSurface.StencilBits, new GRGlFramebufferInfo(0, SKColorType.Rgba8888.ToGlSizedFormat()));
            return (target, SKSurface.Create(gpu, target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888),
                SKSurface.Create(gpu, false, new SKImageInfo(setup.Width, setup.Height, SKColorType.Rgba8888, SKAlphaType.Premul)));
        }

        public static Context? TryMake(Setup setup)
        {
            var name = Marshal.StringToCoTaskMemUTF8(setup.Display);
            var display = Glx.XOpenDisplay(name);
            Marshal.FreeCoTaskMem(name);
            if (display == 0)
                return null;
            X11.OutliveLossOf(display);
            var (context, buffer) = Make(display, setup);
            // A refusal comes back as an error of this connection, which leaves the window's alone.
            Glx.XSync(display, 0);
            GRContext? gpu = null;
            if (buffer != 0 && Glx.glXMakeContextCurrent(display, buffer, buffer, context) != 0)
                gpu = MakeGpu();
            if (gpu is not null)
                return new Context(display, context, buffer, gpu, setup);
            Release(display, context, buffer);
            return null;
        }

        static GRContext? MakeGpu() => GRGlInterface.Create() is { } gl ? GRContext.CreateGl(gl) : null;

        /// <summary>
        /// Has Skia make its programs anew on the same GL context, as the driver sees programs that have compiled nothing yet: the old
        /// ones, and all that the old Skia context held, are let go of. Where none can be made, the old stays.
        /// </summary>
        public void Renew()
        {
            if (MakeGpu() is not { } fresh)
                return;
            DropSurfaces();
            gpu.Dispose();
            gpu = fresh;
            (target, window, still) = MakeSurfaces(gpu, setup);
            hasCopied = false;
        }

        /// <summary>
        /// Draws it on the window's kind of surface or the still layer's, and has the driver run it, compiling what it has not yet. The
        /// first drawing on the window's kind is also copied as the still layer copies: parts of the window taken into the layer, and
        /// the layer put back on the window.
        /// </summary>
        public void Play(SKPicture drawing, bool onWindow)
        {
            if ((onWindow ? window : still) is not { } surface)
                return;
            surface.Canvas.DrawPicture(drawing);
            if (onWindow && !hasCopied)
                CopyAsStillLayer();
            gpu.Flush();
            // The programs stay in the driver's cache; the textures and buffers of the drawing are of no more use.
            gpu.PurgeUnlockedResources(scratchResourcesOnly: false);
        }

        /// <summary>
        /// Copies between the window's kind of surface and the still layer's as the layer does, where it takes in a rectangle that
        /// changed, the whole screen, and puts itself on the window, and clears a corner as it does where it paints again. A driver
        /// compiles a copy apart for each texture whose sides are or are not powers of two, so rectangles of each such shape are taken.
        /// </summary>
        void CopyAsStillLayer()
        {
            hasCopied = true;
            var (width, height) = (window!.Canvas.DeviceClipBounds.Width, window.Canvas.DeviceClipBounds.Height);
            var layer = still!.Canvas;
            layer.ResetMatrix();
            foreach (var (w, h) in (ReadOnlySpan<(int, int)>)[(32, 32), (32, 33), (33, 32), (33, 33), (width, height)])
            {
                using var taken = window.Snapshot(new SKRectI(0, 0, Math.Min(w, width), Math.Min(h, height)));
                layer.DrawImage(taken, 0, 0, SKSamplingOptions.Default, Copy);
            }
            var canvas = window.Canvas;
            canvas.ResetMatrix();
            canvas.DrawSurface(still, 0, 0, Copy);
            foreach (var target in (ReadOnlySpan<SKCanvas>)[canvas, layer])
            {
                var outside = target.Save();
                target.ClipRect(SKRect.Create(0, 0, 16, 16));
                target.Clear(SKColors.Black);
                target.RestoreToCount(outside);
            }
        }

        /// <summary>After the display went away: lets go without a call into the GL context or the connection.</summary>
        public void Abandon()
        {
            abandoned = true;
            gpu.AbandonContext();
        }

        public void Dispose()
        {
            DropSurfaces();
            gpu.Dispose();
            if (!abandoned)
                Release(display, context, buffer);
        }

        void DropSurfaces()
        {
            window?.Dispose();
            still?.Dispose();
            target.Dispose();
        }

        /// <summary>A context like the window's, of its configuration, and a buffer of that configuration to draw on.</summary>
        static (nint Context, nint Buffer) Make(nint display, Setup setup)
        {
            int count;
            var wanted = stackalloc int[] { Glx.FbConfigId, setup.Config, Glx.None };
            var configs = Glx.glXChooseFBConfig(display, setup.Screen, wanted, &count);
            if (configs is null)
                return default;
            var config = count > 0 ? configs[0] : 0;
            Glx.XFree(configs);
            int kinds;
            var create = (delegate* unmanaged<nint, nint, nint, int, int*, nint>)Glx.glXGetProcAddressARB("glXCreateContextAttribsARB");
            if (config == 0 || create is null || Glx.glXGetFBConfigAttrib(display, config, Glx.DrawableType, &kinds) != 0 || (kinds & Glx.PbufferBit) == 0)
                return default;

            var like = stackalloc int[]
            {
                Glx.ContextMajorVersion, setup.Major, Glx.ContextMinorVersion, setup.Minor,
                Glx.ContextFlags, setup.Flags, Glx.ContextProfileMask, setup.Profile, Glx.None,
            };
            var context = create(display, config, 0, 1, like);
            var size = stackalloc int[] { Glx.PbufferWidth, setup.Width, Glx.PbufferHeight, setup.Height, Glx.None };
            return (context, context == 0 ? 0 : Glx.glXCreatePbuffer(display, config, size));
        }

        static void Release(nint display, nint context, nint buffer)
        {
            Glx.glXMakeContextCurrent(display, 0, 0, 0);
            if (context != 0)
                Glx.glXDestroyContext(display, context);
            if (buffer != 0)
                Glx.glXDestroyPbuffer(display, buffer);
            Glx.XCloseDisplay(display);
        }
    }
}
