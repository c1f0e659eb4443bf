/*
 * Runs tools/package/make-app.sh on a miniature osx release folder and inspects the bundle it
 * leaves there. The test lays out the folder in its own temporary directory, starts the script
 * through bash, then checks file placement, the icon container and Info.plist in turn. xUnit makes
 * a new instance for a test, so the directory exists before the test body starts and Dispose
 * removes it afterwards.
 */
using System.Diagnostics;
using System.Xml.Linq;
using Xunit;

namespace LittleWorlds.Desktop.Tests;

/// <summary>The macOS app bundle made from an osx release folder (it cannot run here: its structure and plist are checked).</summary>
public sealed class AppBundleTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("lw-app-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(dir, true); } catch (IOException) { }
    }

    [Fact]
    public void An_osx_folder_becomes_a_bundle_a_parent_can_double_click()
    {
        // Anywhere but Linux with rsvg-convert at this path, the test returns here and counts as
        // passed.
        if (!OperatingSystem.IsLinux() || !File.Exists("/usr/bin/rsvg-convert")) return;
        var root = PackageTests.RepoRoot();
        // What dotnet publish leaves in an osx folder, in small.
        var folder = Path.Combine(dir, "osx-arm64");
        Directory.CreateDirectory(Path.Combine(folder, "assets", "svg", "shell"));
        File.Copy(Path.Combine(root, "assets", "svg", "shell", "logo.svg"), Path.Combine(folder, "assets", "svg", "shell", "logo.svg"));
        // Stubs are enough for the program files, since only their names, places and execute
        // permission are checked; the logo above is the repository's own.
        File.WriteAllText(Path.Combine(folder, "LittleWorlds"), "#!/bin/sh\n");
        File.WriteAllText(Path.Combine(folder, "libraylib.dylib"), "");
        File.WriteAllText(Path.Combine(folder, "LittleWorlds.dll"), "");
        File.WriteAllText(Path.Combine(folder, "README.txt"), "for parents");

        var psi = new ProcessStartInfo("bash") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // The folder is given twice, and the bundle is later looked for inside it. The last
        // argument must come back as both version keys of the plist.
        foreach (var a in new[] { Path.Combine(root, "tools", "package", "make-app.sh"), folder, folder, "1.60" }) psi.ArgumentList.Add(a);
        using (var p = Process.Start(psi)!)
        {
            var said = p.StandardOutput.ReadToEnd() + p.StandardError.ReadToEnd();
            p.WaitForExit();
            // What the script printed becomes the failure message.
            Assert.True(p.ExitCode == 0, said);
        }

        var contents = Path.Combine(folder, "Little Worlds.app", "Contents");
        foreach (var f in new[] { "MacOS/LittleWorlds", "MacOS/libraylib.dylib", "MacOS/LittleWorlds.dll", "Resources/assets/svg/shell/logo.svg",
                     "Resources/littleworlds.icns", "Resources/README.txt", "Info.plist" })
            Assert.True(File.Exists(Path.Combine(contents, f)), $"the bundle lacks Contents/{f}");
        // The assets must be under Resources only, not beside the executable as they were in the
        // release folder.
        Assert.False(Directory.Exists(Path.Combine(contents, "MacOS", "assets")));
        // The stub was written without an execute bit, so the script has to set it.
        Assert.True(File.GetUnixFileMode(Path.Combine(contents, "MacOS", "LittleWorlds")).HasFlag(UnixFileMode.UserExecute));

        var icns = File.ReadAllBytes(Path.Combine(contents, "Resources", "littleworlds.icns"));
        Assert.Equal("icns"u8.ToArray(), icns[..4]);
        // Bytes 4 to 7 of an icns file hold its whole length, highest byte first: 00 01 02 00
        // would mean 65536 + 512 = 66048 bytes.
        Assert.Equal(icns.Length, (icns[4] << 24) | (icns[5] << 16) | (icns[6] << 8) | icns[7]);

        var plist = XDocument.Load(Path.Combine(contents, "Info.plist")).Root!.Element("dict")!.Elements().ToList();
        string Value(string key)
        {
            // A plist dict is a flat run of key and value elements, so the value is the element
            // right after its key. A boolean is an empty element, and its name, such as "true", is
            // returned instead of text.
            int i = plist.FindIndex(e => e.Name == "key" && e.Value == key);
            Assert.True(i >= 0, $"Info.plist has no {key}");
            var v = plist[i + 1];
            return v.Name == "string" ? v.Value : v.Name.LocalName;
        }
        Assert.Equal("com.littleworlds.kids", Value("CFBundleIdentifier"));
        Assert.Equal("LittleWorlds", Value("CFBundleExecutable"));
        Assert.Equal("Little Worlds", Value("CFBundleName"));
        Assert.Equal("1.60", Value("CFBundleShortVersionString"));
        Assert.Equal("1.60", Value("CFBundleVersion"));
        Assert.Equal("APPL", Value("CFBundlePackageType"));
        Assert.Equal("12.0", Value("LSMinimumSystemVersion"));
        Assert.Equal("true", Value("NSHighResolutionCapable"));
        Assert.Equal("public.app-category.kids-games", Value("LSApplicationCategoryType"));
        Assert.Equal("littleworlds.icns", Value("CFBundleIconFile"));
    }
}
