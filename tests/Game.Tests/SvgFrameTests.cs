using Xunit;

namespace LittleWorlds.Game.Tests;

/// <summary>Every committed SVG draws inside its own frame (tools/svg_frame_check.py), but for the known list below.</summary>
public class SvgFrameTests
{
    /// <summary>
    /// Pictures known to draw outside their frame, one path a line: the test fails for any other picture that does.
    /// Take a picture off the list once it is fixed (the check names the ones on the list that pass).
    /// </summary>
    const string Known = """
        # (none at present)
        """;

    /// <summary>Runs the check over assets/ with the known list; returns its exit code and what it printed.</summary>
    static (int code, string output) Check(string root, string known)
    {
        var list = Path.Combine(Path.GetTempPath(), $"svg-frame-known-{Environment.ProcessId}-{Guid.NewGuid():N}.txt");
        File.WriteAllText(list, known);
        try
        {
            var (code, output, errors) = Repo.Python(null, Path.Combine(root, "tools", "svg_frame_check.py"), "--known", list, Path.Combine(root, "assets"));
            return (code, output + errors);
        }
        finally { File.Delete(list); }
    }

    [Fact]
    public void Every_picture_draws_inside_its_frame_but_the_known_ones()
    {
        var (code, output) = Check(Repo.Root, Known);
        var news = output.Split('\n').Where(l => !l.EndsWith("(known)", StringComparison.Ordinal) && l.Trim().Length > 0);
        Assert.True(code == 0, "SVG frame check:\n" + string.Join("\n", news));
    }

    [Fact]
    public void The_check_finds_a_shape_past_the_frame_and_passes_a_backdrop_or_a_clipped_one()
    {
        var dir = Directory.CreateTempSubdirectory("svg-frame-");
        try
        {
            void Svg(string name, string body) => File.WriteAllText(Path.Combine(dir.FullName, name),
                $"<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 200 100\" width=\"200\" height=\"100\">{body}</svg>");
            Svg("inside.svg", "<circle cx=\"100\" cy=\"50\" r=\"40\" fill=\"red\"/>");
            Svg("cut.svg", "<g transform=\"translate(100 50)\"><circle cx=\"0\" cy=\"-30\" r=\"40\" fill=\"red\"/></g>");
            Svg("curve.svg", "<path d=\"M20 60 C60 -40 140 -40 180 60\" fill=\"none\" stroke=\"black\" stroke-width=\"4\"/>");
            // Its control points lie past the top; the curve itself stays inside.
            Svg("arch.svg", "<path d=\"M20 90 C60 -10 140 -10 180 90\" fill=\"none\" stroke=\"black\" stroke-width=\"4\"/>");
            Svg("backdrop.svg", "<rect x=\"-10\" y=\"-10\" width=\"220\" height=\"120\" fill=\"#BFE9FF\"/><circle cx=\"190\" cy=\"10\" r=\"40\" fill=\"gold\"/>");
            Svg("clipped.svg", "<defs><clipPath id=\"c\"><rect x=\"0\" y=\"0\" width=\"200\" height=\"100\"/></clipPath></defs>"
                + "<g clip-path=\"url(#c)\"><circle cx=\"100\" cy=\"0\" r=\"60\" fill=\"red\"/></g>");
            Svg("stroked.svg", "<rect x=\"2\" y=\"10\" width=\"196\" height=\"80\" fill=\"white\" stroke=\"black\" stroke-width=\"12\"/>");
            var (_, output, _) = Repo.Python(null, Path.Combine(Repo.Root, "tools", "svg_frame_check.py"), dir.FullName);
            var failed = output.Split('\n').Where(l => l.Contains(':')).Select(l => Path.GetFileName(l[..l.IndexOf(':')])).Order();
            Assert.Equal(new[] { "curve.svg", "cut.svg", "stroked.svg" }, failed);
        }
        finally { dir.Delete(true); }
    }
}
