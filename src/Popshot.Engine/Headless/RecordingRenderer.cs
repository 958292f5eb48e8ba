using System.Runtime.InteropServices;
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

        // A label's own characters change with its next number: the kept frame keeps the text it drew.
        for (int i = 0; i < _last.Length; i++)
        {
            ref var c = ref _last[i];
            if (c.Kind == DrawKind.Text && !MemoryMarshal.TryGetString(c.Text, out _, out _, out _))
                c.Text = c.Text.ToString().AsMemory();
        }
    }
}
