using System.Numerics;
using LittleWorlds.Engine;
using Xunit;

namespace LittleWorlds.Game.Tests;

/// <summary>What a child must see stays in the view while each vehicle game is played through.</summary>
public class InViewTests
{
    /// <summary>How far a picture's frame may reach past the area: the frames have a little empty margin (a boom's
    /// picture is framed about its pin and half empty, so booms are left out).</summary>
    const float Margin = 0.25f;

    /// <summary>
    /// Plays a game to its end at a window size, checking every frame that every picture of the vehicle lies in the
    /// 16:9 area about the camera, and that the drive button, whenever it shows while the vehicle stands, covers none
    /// of the vehicle.
    /// </summary>
    static List<string> Watch(int car, int width, int height)
    {
        var run = new GameRun(firstScene: CarsScenes.GameScenes[car]);
        run.Runtime.Screen.Width = width;
        run.Runtime.Screen.Height = height;
        run.Host.Seconds(0.5);
        var drive = run.Runtime.FindObjectOfType<CarDrive>();
        var vehicle = drive.carAnim.SceneObject;
        var button = run.Find("UI/Drive");
        var faults = new List<string>();
        run.Host.Draw = _ =>
        {
            if (run.Scene != CarsScenes.GameScenes[car] || run.Runtime.IsLoading || faults.Count > 0) return;
            var (minX, minY, maxX, maxY) = run.Runtime.MainCamera.DesignRect;
            var pictures = vehicle.GetComponentsInChildren<SpriteRenderer>()
                .Where(r => r.SceneObject.ActiveInHierarchy && r.Color.A > 0 && !r.SceneObject.Path.Contains("Hint") && r.SceneObject.Name != "boom").ToList();
            foreach (var r in pictures)
            {
                var (a, b) = r.Bounds.Value;
                if (a.X + Margin < minX || b.X - Margin > maxX || a.Y + Margin < minY || b.Y - Margin > maxY)
                    faults.Add($"{r.SceneObject.Path} at {a}..{b} leaves the area {minX:F2}..{maxX:F2} at {run.Runtime.Time.Now:F2} s");
            }
            if (button.ActiveInHierarchy && !drive.canMove)
            {
                var (ba, bb) = button.GetComponent<Renderer>().Bounds.Value;
                foreach (var r in pictures)
                {
                    var (a, b) = r.Bounds.Value;
                    if (a.X + Margin < bb.X && b.X - Margin > ba.X && a.Y + Margin < bb.Y && b.Y - Margin > ba.Y)
                        faults.Add($"the drive button covers {r.SceneObject.Path} at {run.Runtime.Time.Now:F2} s");
                }
            }
        };
        CarGames.Play[car](run);
        run.Host.Draw = null;
        run.AssertNoErrors();
        return faults;
    }

    [Theory]
    [InlineData(1, 1280, 720)]
    [InlineData(1, 1280, 800)]
    [InlineData(2, 1280, 720)]
    [InlineData(3, 1280, 720)]
    [InlineData(4, 1280, 720)]
    [InlineData(4, 1024, 768)]
    [InlineData(9, 1280, 720)]
    [InlineData(9, 1280, 800)]
    [InlineData(5, 1280, 720)]
    [InlineData(6, 1024, 768)]
    [InlineData(11, 1280, 720)]
    public void The_vehicle_stays_whole_in_view_and_clear_of_the_drive_button(int car, int width, int height)
    {
        var faults = Watch(car, width, height);
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(5)));
    }
}
