using System.Numerics;
using Popshot.Engine.Core;
using Popshot.Engine.Headless;

namespace Popshot.Engine.Tests;

/// <summary>A headless engine with one scene, "Test", built by the given code and loaded.</summary>
internal static class Fixture
{
    public static HeadlessHost Scene(Action<World> build)
    {
        var host = new HeadlessHost(w => w.Scenes.Register("Test", build));
        host.Load("Test");
        return host;
    }

    public static GameObject Object(string name, Vector3 position = default, params Component[] components)
    {
        var o = new GameObject(name) { LocalPosition = position };
        foreach (var c in components)
            o.Add(c);
        return o;
    }
}
