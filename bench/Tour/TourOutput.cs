/*
 * Presents a finished TourReport, as SceneTour.Run returns it, without changing it. Write puts the
 * JSON and the HTML page into the output folder, while Table returns its text for the caller to
 * print. All three read the same per-scene figures; in the table and the page, F and Fig format
 * them and show a missing one as "-". Text from the game or the report passes through E before it
 * enters the HTML.
 */
using System.Globalization;
using System.Net;
using System.Text;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace LittleWorlds.Tour;

/// <summary>Writes a tour as tour.json, as the contact sheet index.html, and as a plain-text table.</summary>
public static class TourOutput
{
    /// <summary>
    /// Null values are left out of the file, so a reader must take a missing property as not
    /// measured. The relaxed encoder keeps characters such as '&lt;' and accented letters readable,
    /// which suits a JSON file but not JSON pasted into a page.
    /// </summary>
    static readonly JsonSerializerOptions Json = new()
    {
        WriteIndented = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    /// <summary>
    /// The folder must exist, which SceneTour.Run sees to, and earlier files of these names are
    /// overwritten. The page has to lie in the tour's own folder because its image links are
    /// relative to it.
    /// </summary>
    public static void Write(TourReport r, string dir)
    {
        File.WriteAllText(Path.Combine(dir, "tour.json"), JsonSerializer.Serialize(r, Json));
        File.WriteAllText(Path.Combine(dir, "index.html"), Html(r));
    }

    /// <summary>
    /// The invariant culture keeps the decimal point whatever the machine's language: 12.34 gives
    /// "12.3", null gives "-".
    /// </summary>
    static string F(double? v, string format = "0.0") => v is double d ? d.ToString(format, CultureInfo.InvariantCulture) : "-";
    /// <summary>
    /// Mean and max in one cell: 1.5 and 3 give "1.50/3.00".
    /// </summary>
    static string Fig(Figure f, string format = "0.00") => f == null ? "-" : $"{F(f.Mean, format)}/{F(f.Max, format)}";

    // ---------- text ----------

    public static string Table(TourReport r)
    {
        // Each row below must have as many cells as this head, in the same order, since the widths
        // are taken by index over all rows. The unnamed last column is the verdict.
        var head = new[] { "scene", "cold ms", "warm ms", "update ms", "draw list ms", "draw ms", "frame ms", "items", "textures", "tex MB", "RSS MB", "heap MB", "errors", "" };
        var rows = new List<string[]> { head };
        foreach (var s in r.Scenes)
        {
            // Counts come from the latest visit that got as far as reading stats, so a failed last
            // round does not blank them. Without any such visit they show "-".
            var last = s.Visits.LastOrDefault(v => v.Stats != null)?.Stats;
            rows.Add(new[]
            {
                s.Name, F(s.ColdLoadMs, "0"), Fig(s.WarmLoadMs, "0"), Fig(s.UpdateMs), Fig(s.DrawListMs), Fig(s.DrawMs), Fig(s.FrameMs, "0.0"),
                last?.DrawItems.ToString(CultureInfo.InvariantCulture) ?? "-", last?.Textures.ToString(CultureInfo.InvariantCulture) ?? "-",
                last == null ? "-" : TourSummary.Mb(last.TextureBytes), s.ResidentPeakBytes > 0 ? TourSummary.Mb(s.ResidentPeakBytes) : "-",
                s.HeapPeakBytes > 0 ? TourSummary.Mb(s.HeapPeakBytes) : "-", s.Errors.ToString(CultureInfo.InvariantCulture),
                s.Ok ? "ok" : "PROBLEM",
            });
        }
        // Each column is as wide as its longest cell, the head included, so this has to wait until
        // all rows are there.
        var widths = head.Select((_, i) => rows.Max(row => row[i].Length)).ToArray();
        var sb = new StringBuilder();
        // Names line up on the left and figures on the right; the padding left at the end of a
        // line is trimmed.
        foreach (var row in rows)
            sb.AppendLine(string.Join("  ", row.Select((c, i) => i == 0 ? c.PadRight(widths[i]) : c.PadLeft(widths[i]))).TrimEnd());
        sb.AppendLine("(warm and frame figures are mean/max; memory is the peak read during the stays)");
        foreach (var g in r.RoundFigures)
            sb.AppendLine($"round {g.Round}: resident peak {TourSummary.Mb(g.ResidentPeakBytes)} MB, heap peak {TourSummary.Mb(g.HeapPeakBytes)} MB, {g.Seconds:0} s");
        // Met has three states: null means the tour had nothing to judge the target by, which is
        // not a miss.
        foreach (var t in r.Targets)
            sb.AppendLine($"target: {t.Target}: {(t.Met switch { true => "met", false => "MISSED", _ => "not measured" })} ({t.Detail})");
        sb.AppendLine($"{r.Machine.Cores} cores, LP_NUM_THREADS {r.Machine.LpNumThreads ?? "not set"}, {(r.Window ? "window" : "headless")} {r.Size}" +
                      (r.Machine.GlRenderer != null ? $", {r.Machine.GlRenderer}" : ""));
        sb.AppendLine(r.Ok ? "no problems" : $"{r.Problems.Count} problem(s):");
        foreach (var p in r.Problems) sb.AppendLine("  " + p);
        return sb.ToString();
    }

    // ---------- contact sheet ----------

    static string E(string s) => WebUtility.HtmlEncode(s ?? "");

    /// <summary>
    /// Builds the page as one string with its styles inside, so only the screenshots are separate
    /// files. The order is problems, targets, rounds and then one table row per scene.
    /// </summary>
    static string Html(TourReport r)
    {
        var sb = new StringBuilder();
        sb.AppendLine($"<!DOCTYPE html><html lang=\"en\"><head><meta charset=\"utf-8\"><title>Little Worlds scene tour at {E(r.Size)}</title><style>");
        // A raw string without interpolation, so the braces of the CSS stay as they are.
        sb.AppendLine("""
            body{font-family:sans-serif;margin:16px;background:#f6f4ee;color:#222}
            table{border-collapse:collapse;margin:8px 0}
            td,th{border:1px solid #ccc;padding:4px 8px;vertical-align:top;text-align:left}
            th{background:#e8e4d8}
            .scene td{background:#fff}
            .bad{background:#fde2e0!important}
            .name{font-weight:bold;font-size:1.1em}
            .shots{display:flex;gap:8px;flex-wrap:wrap}
            figure{margin:0}
            figure img{width:320px;height:auto;border:1px solid #999;display:block}
            figcaption{font-size:.85em;color:#555}
            .missing{width:320px;height:180px;border:1px dashed #999;display:flex;align-items:center;justify-content:center;color:#777;font-size:.85em;text-align:center}
            .fig td{border:none;padding:1px 6px;font-size:.9em}
            .problem{color:#a00}
            """);
        sb.AppendLine("</style></head><body>");
        sb.AppendLine($"<h1>Scene tour at {E(r.Size)}</h1><p>{E(r.Started)} &middot; {r.Rounds} round(s) &middot; screenshots at {E(string.Join(", ", r.Shots.Select(s => F(s, "0.##") + " s")))} after arriving &middot; " +
                      $"{(r.Window ? "window" : "headless")} {E(r.Size)} &middot; {r.Machine.Cores} cores &middot; LP_NUM_THREADS {E(r.Machine.LpNumThreads ?? "not set")}" +
                      (r.Machine.GlRenderer != null ? $" &middot; {E(r.Machine.GlRenderer)}" : "") + $" &middot; {F(r.Seconds, "0")} s</p>");

        if (r.Problems.Count > 0)
        {
            sb.AppendLine("<h2 class=\"problem\">Problems</h2><ul>");
            foreach (var p in r.Problems) sb.AppendLine($"<li class=\"problem\">{E(p)}</li>");
            sb.AppendLine("</ul>");
        }

        sb.AppendLine("<h2>Targets</h2><table><tr><th>target</th><th>result</th><th>detail</th></tr>");
        foreach (var t in r.Targets)
            sb.AppendLine($"<tr><td>{E(t.Target)}</td><td>{(t.Met switch { true => "met", false => "<b class=\"problem\">missed</b>", _ => "not measured" })}</td><td>{E(t.Detail)}</td></tr>");
        sb.AppendLine("</table><table><tr><th>round</th><th>resident peak MB</th><th>heap peak MB</th><th>seconds</th></tr>");
        foreach (var g in r.RoundFigures)
            sb.AppendLine($"<tr><td>{g.Round}</td><td>{TourSummary.Mb(g.ResidentPeakBytes)}</td><td>{TourSummary.Mb(g.HeapPeakBytes)}</td><td>{F(g.Seconds, "0")}</td></tr>");
        sb.AppendLine("</table>");

        sb.AppendLine("<h2>Scenes</h2><p>Load: from the load command to the end of the first frame drawn in the scene; cold is its first visit in the game (none for a scene shown at start-up), warm the later ones. Frame figures are mean / max over the stays. " +
                      "Update and draw list are the game's own work; frame is the whole frame, buffer swap included.</p>");
        sb.AppendLine("<table><tr><th>scene</th><th>screenshots (round 1)</th><th>figures</th></tr>");
        foreach (var s in r.Scenes)
        {
            // Only the first visit's screenshots are shown, as the column head says, while notes
            // and problems come from all visits. It is null for a scene the tour never reached,
            // which then gets an empty cell.
            var first = s.Visits.FirstOrDefault();
            var last = s.Visits.LastOrDefault(v => v.Stats != null)?.Stats;
            sb.AppendLine($"<tr class=\"scene\"><td class=\"{(s.Ok ? "" : "bad")}\"><div class=\"name\">{E(s.Name)}</div>build index {s.BuildIndex}<br>{(s.Ok ? "ok" : "<b class=\"problem\">problem</b>")}");
            foreach (var v in s.Visits)
            {
                foreach (var n in v.Notes) sb.AppendLine($"<br><small>round {v.Round}: {E(n)}</small>");
                foreach (var p in v.Problems) sb.AppendLine($"<br><small class=\"problem\">round {v.Round}: {E(p)}</small>");
            }
            sb.AppendLine("</td><td><div class=\"shots\">");
            foreach (var shot in first?.Shots ?? new List<Shot>())
            {
                var caption = $"{F(shot.AtSeconds, "0.##")} s at {r.Size}" + (shot.Note != null ? $" ({shot.Note})" : "");
                // Without a file the note explains why in a box that takes the picture's place,
                // for example "no window (headless)".
                if (shot.File != null)
                    sb.AppendLine($"<figure><a href=\"{E(shot.File)}\"><img src=\"{E(shot.File)}\" alt=\"{E(s.Name)} at {F(shot.AtSeconds, "0.##")} s\"></a><figcaption>{E(caption)}</figcaption></figure>");
                else
                    sb.AppendLine($"<figure><div class=\"missing\">{E(shot.Note ?? "no screenshot")}</div><figcaption>{F(shot.AtSeconds, "0.##")} s</figcaption></figure>");
            }
            sb.AppendLine("</div></td><td><table class=\"fig\">");
            // Escapes both key and value, so callers hand over plain text and must not escape it
            // themselves.
            void Row(string k, string v) => sb.AppendLine($"<tr><td>{E(k)}</td><td>{E(v)}</td></tr>");
            // A scene that did load but has no cold figure was on screen before its first visit,
            // so the cell says so. With no load at all it reads "- ms".
            Row("cold load", s.ColdLoadMs == null && s.Visits.Any(v => v.LoadMs != null) ? "- (shown at start-up)" : F(s.ColdLoadMs, "0") + " ms");
            Row("warm load", Fig(s.WarmLoadMs, "0") + " ms");
            Row("update", Fig(s.UpdateMs) + " ms");
            Row("draw list", Fig(s.DrawListMs) + " ms");
            Row("draw", Fig(s.DrawMs) + " ms");
            Row("whole frame", Fig(s.FrameMs, "0.0") + " ms");
            // These counts have no "-" form here: the rows are left out when no visit read stats.
            if (last != null)
            {
                Row("draw items", last.DrawItems.ToString(CultureInfo.InvariantCulture));
                Row("objects", last.Objects.ToString(CultureInfo.InvariantCulture));
                Row("textures", $"{last.Textures} ({TourSummary.Mb(last.TextureBytes)} MB)");
                Row("sprites / sounds", $"{last.Sprites} / {last.Sounds}");
            }
            Row("resident peak", TourSummary.Mb(s.ResidentPeakBytes) + " MB");
            Row("heap peak", TourSummary.Mb(s.HeapPeakBytes) + " MB");
            Row("errors", s.Errors.ToString(CultureInfo.InvariantCulture));
            // Lists each visit's own load time, so an odd round stands out behind the mean: "r1
            // 840 ms, r2 -" means that round 2 never arrived.
            Row("loads", string.Join(", ", s.Visits.Select(v => v.LoadMs is double ms ? $"r{v.Round} {ms:0} ms" : $"r{v.Round} -")));
            sb.AppendLine("</table></td></tr>");
        }
        sb.AppendLine("</table></body></html>");
        return sb.ToString();
    }
}
