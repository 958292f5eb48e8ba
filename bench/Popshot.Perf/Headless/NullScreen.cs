using Popshot.Engine.Graphics;

namespace Popshot.Perf.Headless;

/// <summary>A screen that shows nothing: the frame's draw list is still built, as the window's would be.</summary>
internal sealed class NullScreen : IRenderer
{
    public int Commands { get; private set; }

    public void Present(RenderList list) => Commands = list.Count;
}
