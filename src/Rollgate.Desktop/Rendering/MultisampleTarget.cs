using Silk.NET.OpenGL;

namespace Rollgate.Desktop.Rendering;

/// <summary>
/// The world is drawn into a multisampled framebuffer and resolved into the window, which smooths edges even
/// where the window itself offers no multisampling (a virtual screen). The window has no depth buffer of its
/// own, so a driver without multisampling still gets this target, at one sample.
/// </summary>
internal sealed class MultisampleTarget(GL gl, int wantedSamples) : IDisposable
{
    private uint framebuffer;
    private uint color;
    private uint depth;
    private bool configured;

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Samples per pixel: 1 when the driver offers no multisampling, 0 when it offers no target at all.</summary>
    public int Samples { get; private set; }

    public void Resize(int width, int height)
    {
        if (configured && width == Width && height == Height) return;
        Release();
        configured = true;
        Width = width;
        Height = height;
        gl.GetInteger(GLEnum.MaxSamples, out var max);
        Samples = Math.Min(wantedSamples, max) >= 2 ? Math.Min(wantedSamples, max) : 1;
        if (Build()) return;
        // A driver that refuses the samples still gets a target with depth, at one sample.
        Release();
        Samples = 1;
        if (!Build())
        {
            Release();
            Samples = 0;
        }
    }

    private bool Build()
    {
        framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        color = Storage(InternalFormat.Rgba8, FramebufferAttachment.ColorAttachment0);
        depth = Storage(InternalFormat.Depth24Stencil8, FramebufferAttachment.DepthStencilAttachment);
        var complete = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer) == GLEnum.FramebufferComplete;
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        return complete;
    }

    private uint Storage(InternalFormat format, FramebufferAttachment attachment)
    {
        var buffer = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        if (Samples > 1)
            gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)Samples, format, (uint)Width, (uint)Height);
        else gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, format, (uint)Width, (uint)Height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, attachment, RenderbufferTarget.Renderbuffer, buffer);
        return buffer;
    }

    /// <summary>Makes the target the place where drawing goes.</summary>
    public void Bind() => gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);

    /// <summary>Averages the samples into the window's own framebuffer.</summary>
    public void Resolve()
    {
        if (framebuffer == 0) return;
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, framebuffer);
        gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, 0);
        gl.BlitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, ClearBufferMask.ColorBufferBit,
            BlitFramebufferFilter.Nearest);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
    }

    public void Dispose() => Release();

    private void Release()
    {
        if (framebuffer != 0) gl.DeleteFramebuffer(framebuffer);
        if (color != 0) gl.DeleteRenderbuffer(color);
        if (depth != 0) gl.DeleteRenderbuffer(depth);
        framebuffer = color = depth = 0;
    }
}
