using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using LittleWorlds.Engine;
using Raylib_cs;

namespace LittleWorlds.Desktop;

/// <summary>
/// Every mouse-button press and release, in order, as the window system sent them. Raylib keeps only the state at
/// the end of each poll, so a click shorter than a frame (a touchpad's tap, a quick click) would vanish; this
/// chains a callback in front of Raylib's own GLFW mouse-button callback. The GLFW inside the Raylib library does
/// not export its functions: on Linux they are found through the library's symbol table (offsets from an exported
/// Raylib function). Where that cannot be done, <see cref="Installed"/> is false and the host reads the state.
/// </summary>
static unsafe class MouseButtonEvents
{
    static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> previous;
    static readonly Queue<bool> leftButton = new();

    public static bool Installed { get; private set; }

    /// <summary>Hooks the callback of the window Raylib has just opened (its context is current on this thread).</summary>
    public static void Install(GameLog log)
    {
        if (Installed) return;
        leftButton.Clear();
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            var symbols = ElfSymbols.OfLoadedLibrary(NativeLibrary.GetExport(RaylibHandle(), "GetWindowHandle"), "GetWindowHandle",
                "glfwGetCurrentContext", "glfwSetMouseButtonCallback", out var why);
            if (symbols == null) { log.Write($"Window: quick clicks are read once a frame ({why})"); return; }
            var getContext = (delegate* unmanaged[Cdecl]<IntPtr>)symbols["glfwGetCurrentContext"];
            var setCallback = (delegate* unmanaged[Cdecl]<IntPtr, delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>,
                delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>>)symbols["glfwSetMouseButtonCallback"];
            var window = getContext();
            if (window == IntPtr.Zero) { log.Write("Window: quick clicks are read once a frame (no current window)"); return; }
            previous = setCallback(window, &OnButton);
            Installed = true;
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException or IOException or UnauthorizedAccessException or InvalidDataException)
        {
            log.Write($"Window: quick clicks are read once a frame ({e.Message})");
        }
    }

    /// <summary>Forgets the window (it is closing); a later window hooks its own.</summary>
    public static void Uninstall()
    {
        Installed = false;
        previous = null;
        leftButton.Clear();
    }

    /// <summary>The left button's changes since the last call (true: pressed), oldest first.</summary>
    public static void TakeLeft(List<bool> into)
    {
        into.Clear();
        while (leftButton.Count > 0) into.Add(leftButton.Dequeue());
    }

    static IntPtr RaylibHandle() => NativeLibrary.Load("raylib", typeof(Raylib).Assembly, null);

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void OnButton(IntPtr window, int button, int action, int mods)
    {
        try
        {
            // GLFW: button 0 is the left one; action 1 press, 0 release (2, repeat, is not sent for buttons).
            if (button == 0 && action is 0 or 1 && leftButton.Count < 64) leftButton.Enqueue(action == 1);
        }
        catch (Exception) { }
        if (previous != null) previous(window, button, action, mods);
    }
}

/// <summary>Addresses of functions in a loaded ELF shared library, local ones included, from its symbol table.</summary>
static class ElfSymbols
{
    /// <param name="exported">The address of an exported function of the library, named <paramref name="anchor"/>.</param>
    public static Dictionary<string, IntPtr> OfLoadedLibrary(IntPtr exported, string anchor, string name1, string name2, out string why)
    {
        why = null;
        var path = MappedFile(exported);
        if (path == null) { why = "the library's file is not found"; return null; }
        var wanted = new HashSet<string> { anchor, name1, name2 };
        var values = Read(path, wanted);
        if (values == null || !wanted.All(values.ContainsKey)) { why = "the library has no symbol table"; return null; }
        long bias = exported.ToInt64() - values[anchor];
        if (bias % 4096 != 0) { why = "the library's layout is not the expected one"; return null; }
        return values.ToDictionary(kv => kv.Key, kv => new IntPtr(bias + kv.Value));
    }

    /// <summary>The file mapped at an address of this process (Linux: /proc/self/maps).</summary>
    static string MappedFile(IntPtr address)
    {
        ulong a = (ulong)address.ToInt64();
        foreach (var line in File.ReadLines("/proc/self/maps"))
        {
            int dash = line.IndexOf('-'), space = line.IndexOf(' ');
            if (dash < 0 || space < dash) continue;
            if (!ulong.TryParse(line.AsSpan(0, dash), System.Globalization.NumberStyles.HexNumber, null, out var lo)) continue;
            if (!ulong.TryParse(line.AsSpan(dash + 1, space - dash - 1), System.Globalization.NumberStyles.HexNumber, null, out var hi)) continue;
            if (a < lo || a >= hi) continue;
            int slash = line.IndexOf('/');
            return slash >= 0 ? line[slash..] : null;
        }
        return null;
    }

    /// <summary>The values of the named function symbols in an ELF64 little-endian file; null when it is not one.</summary>
    static Dictionary<string, long> Read(string path, HashSet<string> names)
    {
        var data = File.ReadAllBytes(path);
        var d = data.AsSpan();
        if (d.Length < 64 || d[0] != 0x7F || d[1] != (byte)'E' || d[2] != (byte)'L' || d[3] != (byte)'F' || d[4] != 2 || d[5] != 1) return null;
        long shoff = BitConverter.ToInt64(data, 0x28);
        int shentsize = BitConverter.ToUInt16(data, 0x3A), shnum = BitConverter.ToUInt16(data, 0x3C);
        if (shoff <= 0 || shentsize < 64 || shoff + (long)shnum * shentsize > d.Length) return null;
        var found = new Dictionary<string, long>();
        for (int i = 0; i < shnum; i++)
        {
            long sh = shoff + (long)i * shentsize;
            if (BitConverter.ToUInt32(data, (int)sh + 4) != 2) continue; // SHT_SYMTAB
            long off = BitConverter.ToInt64(data, (int)sh + 0x18), size = BitConverter.ToInt64(data, (int)sh + 0x20);
            int link = (int)BitConverter.ToUInt32(data, (int)sh + 0x28);
            long ent = BitConverter.ToInt64(data, (int)sh + 0x38);
            if (link >= shnum || ent < 24 || off < 0 || off + size > d.Length) return null;
            long strSh = shoff + (long)link * shentsize;
            long strOff = BitConverter.ToInt64(data, (int)strSh + 0x18), strSize = BitConverter.ToInt64(data, (int)strSh + 0x20);
            if (strOff < 0 || strOff + strSize > d.Length) return null;
            for (long s = off; s + 24 <= off + size; s += ent)
            {
                if ((d[(int)s + 4] & 0xF) != 2) continue; // STT_FUNC
                long value = BitConverter.ToInt64(data, (int)s + 8);
                if (value == 0) continue;
                long nameAt = strOff + BitConverter.ToUInt32(data, (int)s);
                if (nameAt >= strOff + strSize) continue;
                int end = d[(int)nameAt..(int)(strOff + strSize)].IndexOf((byte)0);
                if (end <= 0) continue;
                var name = System.Text.Encoding.ASCII.GetString(d.Slice((int)nameAt, end));
                if (names.Contains(name)) found[name] = value;
            }
        }
        return found;
    }
}
