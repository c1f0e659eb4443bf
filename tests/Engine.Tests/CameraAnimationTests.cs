/*
 * Runs a camera's own animator through the world's frames and checks that clip keys reach its size
 * and position.
 */
using Xunit;

namespace LittleWorlds.Engine.Tests;

public class CameraAnimationTests
{
    [Fact]
    public void The_cameras_own_controller_zooms_and_moves_it()
    {
        var w = new AnimationWorld(s =>
        {
            var o = s.Create("Main Camera");
            o.Tag = "MainCamera";
            o.AddComponent<Camera>();
            o.AddComponent<Animator>()
                .AddState("rest", AnimationClip.Build(0f).OrthoSize("", (0f, 5f)))
                .AddState("zoom", AnimationClip.Build(1f).OrthoSize("", (0f, 5f), (1f, 3f)).PosX("", (0f, 0f), (1f, 2f)));
        });
        var cam = w.Runtime.MainCamera;
        w.Host.Frame();
        Assert.Equal(5f, cam.OrthographicSize);
        cam.GetComponent<Animator>().CrossFade("zoom", 0f);
        // Halfway through the one-second clip, 5 to 3 gives about 4. The next 0.6 s passes the
        // last key, whose values then hold: size 3, hence view height 6.
        w.Host.Seconds(0.5);
        Assert.InRange(cam.OrthographicSize, 3.9f, 4.1f);
        w.Host.Seconds(0.6);
        Assert.Equal(3f, cam.OrthographicSize);
        Assert.Equal(2f, cam.Transform.Position.X);
        Assert.Equal(6f, cam.ViewHeight);
    }
}
