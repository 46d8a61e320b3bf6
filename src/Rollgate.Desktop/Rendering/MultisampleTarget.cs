using Silk.NET.OpenGL;

namespace Rollgate.Desktop.Rendering;

/// <summary>
/// The frame is drawn into a multisampled framebuffer and resolved into the window, which smooths edges even
/// where the window itself offers no multisampling (a virtual screen). Without one, it draws straight to the window.
/// </summary>
internal sealed class MultisampleTarget(GL gl, int wantedSamples) : IDisposable
{
    private uint framebuffer;
    private uint color;
    private uint depth;
    private bool configured;

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>Samples per pixel; 0 when drawing straight into the window.</summary>
    public int Samples { get; private set; }

    public void Resize(int width, int height)
    {
        if (configured && width == Width && height == Height) return;
        Release();
        configured = true;
        Width = width;
        Height = height;
        gl.GetInteger(GLEnum.MaxSamples, out var max);
        Samples = Math.Min(wantedSamples, max);
        if (Samples < 2) { Samples = 0; return; }

        framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
        color = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, color);
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)Samples, InternalFormat.Rgba8,
            (uint)width, (uint)height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0,
            RenderbufferTarget.Renderbuffer, color);
        depth = gl.GenRenderbuffer();
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, depth);
        gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)Samples, InternalFormat.Depth24Stencil8,
            (uint)width, (uint)height);
        gl.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.DepthStencilAttachment,
            RenderbufferTarget.Renderbuffer, depth);
        var status = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        if (status != GLEnum.FramebufferComplete)
        {
            Release();
            Samples = 0;
        }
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
