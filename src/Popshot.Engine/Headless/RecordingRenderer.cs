using Popshot.Engine.Graphics;

namespace Popshot.Engine.Headless;

/// <summary>The headless screen: it keeps the last frame's draw list so tests can see what was drawn.</summary>
public sealed class RecordingRenderer : IRenderer
{
    private DrawCommand[] _last = [];

    public int Frames { get; private set; }

    public ReadOnlySpan<DrawCommand> LastFrame => _last;

    public void Present(RenderList list)
    {
        Frames++;
        _last = list.Items.ToArray();
    }
}
