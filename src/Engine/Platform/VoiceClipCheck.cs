/*
 * Decodes recorded voice clips and judges whether they are fit to replace the bundled English
 * ones. VoicePackCheck.Check looks up a file for each English phrase id, has ClipStats.Read
 * measure it and turns the numbers into findings; afterwards it reports pack files that match no
 * phrase. Read picks a decoder by file extension, and both decoders feed samples scaled to about
 * -1 to 1 into an Accumulator, whose Finish writes the totals into the ClipStats. A file that
 * cannot be decoded is reported through Unplayable, so one bad clip does not end the check of the
 * others.
 */
namespace LittleWorlds.Engine;

/// <summary>What a recorded clip's samples show: its length, level and whether the game can play it.</summary>
public sealed class ClipStats
{
    /// <summary>
    /// Worked out from the samples decoded, not from a length in the header; stays 0 when the clip
    /// is refused before decoding.
    /// </summary>
    public float Seconds;
    public int Channels, SampleRate;
    /// <summary>Highest sample, 0 to 1.</summary>
    public float Peak;
    /// <summary>Root mean square level of the whole clip, 0 to 1.</summary>
    public float Rms;
    /// <summary>Samples at full scale in runs of three or more: the recorder's level was too high.</summary>
    public int ClippedSamples;
    /// <summary>Why the game cannot play it; null when it can.</summary>
    public string Unplayable;

    /// <summary>
    /// Amplitude to decibels: 1 gives 0 and 0.5 about -6. Zero has no logarithm, so silence gets a
    /// floor of -120, below both limits in VoicePackCheck.
    /// </summary>
    public static float Db(float amplitude) => amplitude > 0 ? 20f * MathF.Log10(amplitude) : -120f;

    /// <summary>Reads an OGG Vorbis or WAV (PCM 8/16/24/32-bit or 32-bit float) file's samples.</summary>
    public static ClipStats Read(string path)
    {
        var s = new ClipStats();
        // Only the listed exceptions become an Unplayable text; other kinds still reach the
        // caller.
        try
        {
            if (path.EndsWith(".ogg", StringComparison.OrdinalIgnoreCase)) ReadOgg(path, s);
            else if (path.EndsWith(".wav", StringComparison.OrdinalIgnoreCase)) ReadWav(path, s);
            else s.Unplayable = "not an OGG or WAV file";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or ArgumentException
                                      or EndOfStreamException or NotSupportedException or InvalidOperationException or IndexOutOfRangeException)
        {
            s.Unplayable = "cannot be read: " + e.Message;
        }
        return s;
    }

    static void ReadOgg(string path, ClipStats s)
    {
        using var head = File.OpenRead(path);
        var magic = new byte[4];
        if (head.Read(magic, 0, 4) < 4 || magic[0] != 'O' || magic[1] != 'g' || magic[2] != 'g' || magic[3] != 'S')
        {
            s.Unplayable = "named .ogg but is not an Ogg file (convert it to OGG Vorbis or WAV)";
            return;
        }
        // Closes the probe's handle before the decoder opens the same path itself; the second
        // dispose at the end of the method does nothing.
        head.Dispose();
        NVorbis.VorbisReader vorbis;
        // An IOException is left out of this filter, so a file that fails to open is reported by
        // Read as unreadable, not as the wrong codec.
        try { vorbis = new NVorbis.VorbisReader(path); }
        catch (Exception e) when (e is ArgumentException or InvalidDataException or NotSupportedException or InvalidOperationException)
        {
            s.Unplayable = "an Ogg file that is not Vorbis (Opus or FLAC in Ogg cannot be played; convert it to OGG Vorbis or WAV)";
            return;
        }
        using (vorbis)
        {
            s.Channels = vorbis.Channels;
            s.SampleRate = vorbis.SampleRate;
            var acc = new Accumulator();
            // Samples arrive interleaved, so the buffer holds 4096 whole frames whatever the
            // channel count.
            var buf = new float[4096 * Math.Max(1, s.Channels)];
            int n;
            while ((n = vorbis.ReadSamples(buf, 0, buf.Length)) > 0)
                for (int i = 0; i < n; i++) acc.Add(buf[i]);
            acc.Finish(s, s.Channels);
        }
    }

    static void ReadWav(string path, ClipStats s)
    {
        using var f = File.OpenRead(path);
        using var br = new BinaryReader(f);
        if (f.Length < 12 || new string(br.ReadChars(4)) != "RIFF") { s.Unplayable = "named .wav but is not a WAV file"; return; }
        br.ReadInt32();
        if (new string(br.ReadChars(4)) != "WAVE") { s.Unplayable = "named .wav but is not a WAV file"; return; }
        int format = 0, channels = 0, rate = 0, bits = 0;
        // A chunk header takes 8 bytes, so fewer than that left over cannot start another chunk.
        while (f.Position <= f.Length - 8)
        {
            var id = new string(br.ReadChars(4));
            long size = br.ReadUInt32();
            // Chunks are padded to an even length: a body of 5 bytes puts the next header 6 bytes
            // on. The position is taken here, before any of the body is read.
            long next = f.Position + size + (size & 1);
            if (id == "fmt ")
            {
                format = br.ReadUInt16(); channels = br.ReadUInt16(); rate = br.ReadInt32(); br.ReadInt32(); br.ReadUInt16(); bits = br.ReadUInt16();
                // WAVE_FORMAT_EXTENSIBLE: the real format is the first two bytes of the sub-format.
                if (format == 0xFFFE && size >= 26) { br.ReadUInt16(); br.ReadUInt16(); br.ReadUInt32(); format = br.ReadUInt16(); }
            }
            else if (id == "data")
            {
                s.Channels = channels; s.SampleRate = rate;
                bool pcm = format == 1 && bits is 8 or 16 or 24 or 32;
                bool flt = format == 3 && bits == 32;
                // Also refuses a data chunk that comes before any fmt chunk, since format and
                // channels are then still 0.
                if (!pcm && !flt || channels < 1 || rate < 8000)
                {
                    s.Unplayable = $"a WAV the game cannot play (format {format}, {bits}-bit, {rate} Hz); save it as 16-bit PCM WAV or OGG Vorbis";
                    return;
                }
                // The header may claim more than the file holds; a clip cut short is measured on
                // what is there.
                long bytes = Math.Min(size, f.Length - f.Position);
                int step = bits / 8;
                var acc = new Accumulator();
                var data = br.ReadBytes((int)Math.Min(bytes, int.MaxValue));
                // An incomplete sample at the end is dropped.
                for (int i = 0; i + step <= data.Length; i += step)
                {
                    // 8-bit samples are unsigned around 128; the wider ones are signed. For 24
                    // bits the top byte is cast to sbyte to carry the sign: bytes 00 00 80 give
                    // -8388608, which scales to -1.
                    float v = bits switch
                    {
                        8 => (data[i] - 128) / 128f,
                        16 => BitConverter.ToInt16(data, i) / 32768f,
                        24 => ((data[i] | data[i + 1] << 8 | (sbyte)data[i + 2] << 16)) / 8388608f,
                        _ => flt ? BitConverter.ToSingle(data, i) : BitConverter.ToInt32(data, i) / 2147483648f,
                    };
                    acc.Add(v);
                }
                acc.Finish(s, channels);
                return;
            }
            // A chunk said to run past the end of the file stops the search, and the clip counts
            // as having no sound data.
            if (next > f.Length) break;
            f.Position = next;
        }
        s.Unplayable = "a WAV file with no sound data";
    }

    sealed class Accumulator
    {
        long count; double sum; float peak; int run, clipped;
        public void Add(float v)
        {
            float a = MathF.Abs(v);
            // NaN counts as silence; otherwise one such sample would turn the whole sum, and so
            // the RMS, into NaN.
            if (float.IsNaN(a)) a = 0;
            count++; sum += a * a;
            if (a > peak) peak = a;
            // The third full-scale sample in a row adds the two before it as well: a run of 5
            // counts 3 + 1 + 1 = 5, a run of 2 counts nothing.
            if (a >= 0.999f) { run++; if (run == 3) clipped += 3; else if (run > 3) clipped++; }
            else run = 0;
        }
        /// <summary>
        /// SampleRate must be set on the stats before this call, or the length comes out as 0.
        /// </summary>
        public void Finish(ClipStats s, int channels)
        {
            s.Peak = peak;
            s.Rms = count > 0 ? (float)Math.Sqrt(sum / count) : 0;
            s.ClippedSamples = clipped;
            // Samples of all channels were counted together: 88200 stereo samples are 44100
            // frames, 1 second at 44100 Hz.
            s.Seconds = s.SampleRate > 0 ? (float)(count / Math.Max(1, channels)) / s.SampleRate : 0;
        }
    }
}

/// <summary>Checks a folder of recorded clips against the bundled English phrases: what a parent should record again.</summary>
public static class VoicePackCheck
{
    /// <summary>Quieter than this (RMS, dBFS) the clip is hard to hear next to the game's other voices.</summary>
    public const float QuietRmsDb = -36f;
    /// <summary>A clip whose loudest moment is below this (dBFS) is silent.</summary>
    public const float SilentPeakDb = -45f;
    /// <summary>More clipped samples than this: the recording was too loud.</summary>
    public const int ClippedLimit = 10;

    /// <summary>
    /// File is null for a missing clip, PhraseId for a file that matches no phrase.
    /// </summary>
    public sealed record Finding(string PhraseId, string File, string Problem);

    /// <summary>Every problem of the pack, in phrase order: missing, unplayable, silent, too quiet, clipped, too long, unknown name.</summary>
    public static List<Finding> Check(VoicePack pack, AssetLibrary english)
    {
        var found = new List<Finding>();
        var ids = english.PhraseIds();
        foreach (var id in ids)
        {
            var file = pack.Find(id);
            if (file == null) { found.Add(new Finding(id, null, "missing")); continue; }
            var st = ClipStats.Read(file);
            var en = english.Clip(id);
            // Null when there is no English clip to compare with; MaxLength then allows the full
            // MaxSeconds.
            float? enLength = en.Path != null ? en.Length : null;
            if (st.Unplayable != null) { found.Add(new Finding(id, file, st.Unplayable)); continue; }
            // Missing, unplayable and silent each end the checks for a phrase, while the level,
            // clipping and length checks below can all report the same clip.
            if (ClipStats.Db(st.Peak) < SilentPeakDb) { found.Add(new Finding(id, file, "silent")); continue; }
            if (ClipStats.Db(st.Rms) < QuietRmsDb)
                found.Add(new Finding(id, file, FormattableString.Invariant($"too quiet ({ClipStats.Db(st.Rms):0} dB; record closer or louder)")));
            if (st.ClippedSamples > ClippedLimit)
                found.Add(new Finding(id, file, "clipped (too loud: the sound hits the top; record a little further away)"));
            // An English clip of 1 s allows 2.5 s, one of 2 s allows 4 s, and one of 4 s is held
            // to the 6 s cap.
            var max = VoicePack.MaxLength(enLength);
            if (st.Seconds > max)
                found.Add(new Finding(id, file, FormattableString.Invariant($"too long ({st.Seconds:0.0} s; at most {max:0.0} s), the game speaks English instead")));
        }
        // Must take the same form as the keys of pack.Files, dots for slashes and lower case, or
        // good clips would be listed as unknown.
        var known = new HashSet<string>(ids.Select(i => VoicePack.FlatName(i).ToLowerInvariant()));
        foreach (var (key, file) in pack.Files)
            if (!known.Contains(key)) found.Add(new Finding(null, file, "not a phrase id the game knows (check the name against the list)"));
        return found;
    }
}
