/*
 * Downloads one text reply from a configuration server and turns its fields into an advert choice
 * and, when called for, a popup. Awake keeps a single manager and starts CheckInit, which builds
 * the address, waits for the reply and reads the fields step by step, so whatever was applied
 * before a bad field stays applied. The advert state is settled before the popup fields are looked
 * at. The popup depends on the reply's kind, 1 for an announcement and 2 for an update notice, and
 * on whether the store already marks the reply's id as seen.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using LittleWorlds.Engine;

namespace LittleWorlds.Game;

/// <summary>
/// Fetches the configuration reply once per run: the advert state, an announcement popup or an update notice.
/// Lives on an object that survives every change of scene; the popup and advert objects are its children.
/// </summary>
public sealed class myAddManager : Behaviour
{
    const string Separator = "&&&";
    /// <summary>
    /// A reply that passes this count has indexes 0 to 13, which is why fields 6, 9 and 10 are used
    /// below without a bounds check.
    /// </summary>
    const int ValidFieldCount = 14;

    public float version;
    public markets market;
    public SceneObject messagePopup;
    public SceneObject closeButton;
    public SceneObject button;
    public SceneObject tapsell;
    public SceneObject adivery;
    public Text buttonText;
    public const int MaxLabelChars = 18;
    const float LabelFontSize = 0.5f;
    public Image img;
    public string buttonUrl;
    public string id;
    public bool done;

    public static myAddManager instance;
    public static bool inited;
    public static int addState;

    /// <summary>Forgets the run's manager, for tests that start several runs in one process.</summary>
    public static void ResetForTests()
    {
        instance = null;
        inited = false;
        addState = 0;
    }

    protected override void Awake()
    {
        // A second manager, as when its scene is loaded again, removes itself and leaves the first
        // one and its children in place.
        if (instance != null && !instance.IsDestroyed)
        {
            Destroy(GameObject);
            return;
        }
        instance = this;
        DontDestroyOnLoad(GameObject);
        // The statics outlive the object: a manager made after the first was destroyed becomes the
        // instance but sends no second request, and addState keeps its value.
        if (inited) return;
        // Must be set before the request, because a failed request activates the advert object
        // from this default.
        addState = 1;
        StartCoroutine(CheckInit());
        inited = true;
    }

    public static string PathFor(markets market) => market switch
    {
        markets.myket => "/add/zivaromyket60.php",
        markets.google => "/add/zivarogoogle.php",
        _ => "/add/zivaro60.php",
    };

    string RequestUrl()
    {
        var host = (Runtime.Get<GameSettings>() ?? new GameSettings()).ConfigHost;
        // Invariant culture keeps a point as the decimal separator, whatever the computer's
        // language.
        var token = Random.Value.ToString(CultureInfo.InvariantCulture);
        return "http://" + host + PathFor(market) + "?token=" + token;
    }

    IEnumerator CheckInit()
    {
        Log("CheckInit...");
        done = false;

        var url = RequestUrl();
        // Stays null when there is no web client or the address is unusable; the check after this
        // block then treats it like a failed request.
        WebRequest www = null;
        if (Runtime.Web == null) Log("CheckInit: no web client");
        else if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttp)
            Log($"CheckInit: not a usable address {GameLog.Quote(url)}");
        else
        {
            www = Runtime.Web.GetText(url);
            yield return www;
        }

        if (www == null || www.Error != null)
        {
            if (www != null) Log("Configuration request failed: " + GameLog.Quote(www.Error));
            ActivateAdvertObject();
            done = true;
            yield break;
        }

        // A missing text becomes an empty string, which splits into one field and is refused by
        // the length check below.
        var reply = www.Text ?? "";
        Log("Configuration reply: " + GameLog.Quote(reply));
        var fields = reply.Split(Separator);

        if (fields.Length <= 7) { Malformed(7); yield break; }
        id = fields[7];

        if (!Integer(fields, 12, out var state)) { Malformed(12); yield break; }
        // Replaces the default of 1 from Awake; a value other than 1 or 2 leaves both advert
        // objects as they are.
        addState = state;
        Log("addState: " + addState.ToString(CultureInfo.InvariantCulture));

        // Runs before the full count is checked, so a reply of 13 fields still picks its advert
        // object and only the popup part is skipped.
        ActivateAdvertObject();
        if (fields.Length < ValidFieldCount) { Log($"Configuration reply has {fields.Length} fields, fewer than {ValidFieldCount}"); yield break; }

        // Announcement.
        if (!Integer(fields, 1, out var kind)) { Malformed(1); yield break; }
        if (kind == 1 && !Seen())
        {
            if (!Integer(fields, 11, out var delay)) { Malformed(11); yield break; }
            // The timer starts here, before the remaining fields are checked and the picture is
            // fetched, so the popup can open while the picture is still loading.
            Invoke(nameof(OpenPopup), delay);
            if (!Integer(fields, 4, out var showClose)) { Malformed(4); yield break; }
            if (showClose == 1) closeButton?.SetActive(true);
            if (!Integer(fields, 5, out var showButton)) { Malformed(5); yield break; }
            if (showButton == 1) button?.SetActive(true);
            buttonUrl = fields[6];
            if (buttonText != null)
            {
                // The label comes from the server: one line, short enough for the button, smaller type when long.
                buttonText.Content = ServerText.Line(fields[10], MaxLabelChars);
                buttonText.FontSize = Math.Min(LabelFontSize, LabelFontSize * 11f / Math.Max(buttonText.Content.Length, 1));
            }
            if (!Integer(fields, 8, out var hasPicture)) { Malformed(8); yield break; }
            if (hasPicture == 1)
            {
                // Waiting here also holds back the rest of the coroutine, so done turns true only
                // after the download has ended; a failed picture is logged and the popup goes
                // without it.
                var picture = Runtime.Web.GetTexture(fields[9]);
                yield return picture;
                if (picture.Error != null) Log("Picture download failed: " + GameLog.Quote(picture.Error));
                else if (picture.Texture != null) ShowPicture(picture.Texture);
            }
        }

        // Update notice.
        if (!Decimal(fields[0], out var latest)) { Malformed(0); yield break; }
        // An equal version gets no notice: 60 against a reply of 60 is skipped, against 61 it is
        // shown. Unlike the announcement, the notice opens at once.
        if (version < latest && kind == 2 && !Seen())
        {
            Log("UPDATE");
            messagePopup?.SetActive(true);
            if (!Integer(fields, 4, out var showClose)) { Malformed(4); yield break; }
            if (showClose == 1) closeButton?.SetActive(true);
            if (!Integer(fields, 5, out var showButton)) { Malformed(5); yield break; }
            if (showButton == 1) button?.SetActive(true);
            buttonUrl = fields[6];
        }

        done = true;
    }

    /// <summary>
    /// The id is part of the key, so a reply with a new id shows again. Family.Shared leaves keys
    /// starting with "seen" without a child's prefix, so the mark holds for all children.
    /// </summary>
    bool Seen() => Store.GetInt("seen" + id) != 0;

    /// <summary>A plain decimal integer in the 32-bit range: an optional sign and ASCII digits, with white space around.</summary>
    static bool Integer(string[] fields, int index, out int value)
    {
        value = 0;
        if (index >= fields.Length) return false;
        var text = TrimSpace(fields[index]);
        return PlainNumber(text, fraction: false)
            && int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
    }

    /// <summary>A plain decimal number (digits with an optional fraction; no exponent, no NaN or Infinity) that a float holds.</summary>
    static bool Decimal(string field, out float value)
    {
        value = 0;
        var text = TrimSpace(field);
        return PlainNumber(text, fraction: true)
            && float.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out value)
            && float.IsFinite(value);
    }

    static string TrimSpace(string text) => text.Trim(' ', '\t', '\r', '\n', '\v', '\f');

    static bool PlainNumber(string text, bool fraction)
    {
        // Skips one leading sign; a sign with nothing after it ends with no digits and is refused.
        int i = text.Length > 0 && (text[0] == '+' || text[0] == '-') ? 1 : 0;
        int digits = 0, point = -1;
        for (; i < text.Length; i++)
        {
            if (char.IsAsciiDigit(text[i])) digits++;
            else if (fraction && text[i] == '.' && point < 0 && digits > 0) point = i;
            else return false;
        }
        // The point may not come last and needs a digit before it: "1.5" passes, "1." and ".5" do
        // not. Empty text fails for want of digits.
        return digits > 0 && point != text.Length - 1;
    }

    void Malformed(int field) => Log($"Configuration reply: field {field} is missing or not a number");

    /// <summary>2 the second network's object, 1 the Adivery object, anything else neither.</summary>
    void ActivateAdvertObject()
    {
        if (addState == 2) tapsell?.SetActive(true);
        else if (addState == 1) adivery?.SetActive(true);
    }

    /// <summary>Shows the whole downloaded picture in the popup's image, fitted into the area the scene gave it.</summary>
    void ShowPicture(Texture2D texture)
    {
        if (img == null) return;
        var sprite = new Engine.Sprite(texture, AssetLibrary.PixelsPerUnit, new Vector2(0.5f, 0.5f));
        // The area is the image's set size, else its present sprite's size, else the new sprite's
        // own.
        var box = img.Size ?? img.Sprite?.Size ?? sprite.Size;
        // The smaller ratio keeps the proportions: an 8 by 4 picture in a 4 by 3 area gets 0.5,
        // not 0.75, and is drawn 4 by 2.
        float scale = MathF.Min(box.X / sprite.Size.X, box.Y / sprite.Size.Y);
        img.Sprite = sprite;
        img.Size = sprite.Size * scale;
        img.Color = Color.White;
    }

    /// <summary>The action button: remembers the announcement as followed, opens its address and hides the popup.</summary>
    public void OpenUpdateUrl()
    {
        Store.SetInt("seen" + id, 1);
        Runtime.App.OpenURL(buttonUrl);
        messagePopup?.SetActive(false);
    }

    public void OpenPopup() => messagePopup?.SetActive(true);
}
