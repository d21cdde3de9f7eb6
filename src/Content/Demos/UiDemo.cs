/*
 * Builds a portrait settings screen from code and wires its controls to change what is on show.
 * Build creates the canvas, background, board, title and bottom buttons in turn. BuildBoard fills
 * the board and returns its status text, which the toy cards and the Play and Home buttons all
 * write to, so the board must be built before those two buttons. Larger pieces are made from the
 * small builders at the end, which create a rect, put an image or label on it, or combine both
 * into a clickable pill. State such as the play count lives in variables captured by the
 * listeners.
 */
using System.Numerics;
using Platform;
using Platform.UI;

namespace Content.Demos;

/// <summary>
/// A settings-and-levels screen that exercises the UI toolkit: pill buttons, a toggle, a slider, a
/// scrolling list of level cards, labels and filled progress images, on the 1080×1920 reference canvas.
/// </summary>
public static class UiDemo
{
    internal static readonly Color Cream = Color.Hex("#fff4e0");
    internal static readonly Color Peach = Color.Hex("#ffc9a3");
    internal static readonly Color Pink = Color.Hex("#ff8fb1");
    internal static readonly Color Sky = Color.Hex("#8fd3ff");
    internal static readonly Color Mint = Color.Hex("#9ff0c8");
    internal static readonly Color Lemon = Color.Hex("#ffe27a");
    internal static readonly Color Lavender = Color.Hex("#c8b6ff");
    internal static readonly Color Coral = Color.Hex("#ff6b5a");
    internal static readonly Color Teal = Color.Hex("#1fb5a8");
    internal static readonly Color Ink = Color.Hex("#3b2a4a");
    internal static readonly Color Outline = Color.Hex("#5a3a2e");

    public static void Build(World w)
    {
        var root = MakeCanvas(w, "UiDemo Canvas");

        var bg = Stretch(root, "Background");
        // Img makes images catch pointer input, so decoration has to switch raycastTarget off,
        // here and below.
        Img(bg, UiSprites.VerticalGradient(Cream, Sky)).raycastTarget = false;
        // Each entry is x, y, diameter and colour, with the position measured from the canvas's
        // bottom-left corner.
        foreach (var (x, y, d, c) in new[] { (160f, 1500f, 420f, Lavender), (930f, 1150f, 360f, Pink), (220f, 330f, 300f, Mint) })
        {
            var blob = Node(bg, "Blob", Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(d, d));
            var img = Img(blob, UiSprites.Disc(128, c, c, c, 0f));
            // The disc sprite already holds the colour, so the white tint keeps the hue and just
            // lowers opacity to 35%.
            img.color = new Color(1, 1, 1, 0.35f);
            img.raycastTarget = false;
        }

        // At a canvas height of 1920, the board spans 340 to 1640 from the bottom. The title
        // starts 45 units above it, and the bottom buttons end 90 units below it.
        var status = BuildBoard(root);
        Title(root, new Vector2(0.5f, 1), new Vector2(0, -150), new Vector2(780, 170), "Toy Workshop", 80);
        PlayAndHome(root, status, 160, new Vector2(420, 180), 64);
    }

    /// <summary>A screen-space canvas on the UI layer, scaled from the 1080×1920 reference.</summary>
    internal static RectTransform MakeCanvas(World w, string name)
    {
        var canvasGo = w.CreateObject(name, null, typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler));
        canvasGo.Layer = LayerTable.UI;
        // Halfway between matching width and height, so a screen with another aspect ratio spreads
        // the difference over both.
        canvasGo.GetComponent<CanvasScaler>()!.matchWidthOrHeight = 0.5f;
        // The cast holds because the object is created with a RectTransform as its transform.
        return (RectTransform)canvasGo.Transform;
    }

    /// <summary>A coral ribbon with a white bold heading.</summary>
    internal static void Title(RectTransform parent, Vector2 anchor, Vector2 pos, Vector2 size, string text, int fontSize)
    {
        var ribbon = Node(parent, "Title", anchor, anchor, pos, size);
        // The pill is drawn at the ribbon's own height so that its round ends keep their shape;
        // slicing then stretches just the middle to the full width.
        var img = Img(ribbon, Pill(Coral, (int)size.Y));
        img.type = Image.Type.Sliced;
        img.raycastTarget = false;
        // The bottom inset lifts the text's centre by 5 units, away from the pill's darker lower
        // edge.
        Label(Stretch(ribbon, "Text", bottom: 10), text, fontSize, Color.white, bold: true);
    }

    /// <summary>The rounded cream board the settings sit on.</summary>
    internal static RectTransform Board(RectTransform parent, Vector2 anchor, Vector2 pos, Vector2 size)
    {
        var board = Node(parent, "Board", anchor, anchor, pos, size);
        // A 160-pixel sprite with a corner radius of 64 is enough for any board size, since
        // slicing stretches the area between the corners.
        var boardImg = Img(board, UiSprites.RoundedRect(160, 160, 64, new UiSprites.Style(Cream, UiSprites.Darken(Cream, 0.96f), Outline, 7f, 10f, Peach), "board"));
        boardImg.type = Image.Type.Sliced;
        return board;
    }

    /// <summary>
    /// Rows are placed by fixed offsets from the board's top edge, where negative y is down. The
    /// list begins 700 below the top, so rows that are moved or added have to end above that.
    /// </summary>
    private static Text BuildBoard(RectTransform root)
    {
        var board = Board(root, new Vector2(0.5f, 0.5f), new Vector2(0, 30), new Vector2(984, 1300));

        // With anchors at both sides, a negative width is a margin: -96 on the 984-wide board
        // leaves 888 for the heading.
        Label(Node(board, "Heading", new Vector2(0, 1), new Vector2(1, 1), new Vector2(0, -110), new Vector2(-96, 100)), "Settings", 64, Ink, bold: true);
        MusicToggle(board, -230);
        VolumeSlider(board, -370);

        // Progress: a radial ring and a bar.
        var ringRt = Node(board, "Ring", new Vector2(0, 1), new Vector2(0, 1), new Vector2(170, -560), new Vector2(200, 200));
        var ringBack = Img(ringRt, UiSprites.Ring(200, 30, new Color(0.88f, 0.84f, 0.8f)));
        ringBack.raycastTarget = false;
        var ringFill = Img(Stretch(ringRt, "Fill"), UiSprites.Ring(200, 30, Teal));
        ringFill.type = Image.Type.Filled;
        // Fills around the circle starting from the top, so 0.72 covers about 259 degrees.
        ringFill.fillMethod = Image.FillMethod.Radial360;
        ringFill.fillOrigin = (int)Image.Origin360.Top;
        ringFill.fillAmount = 0.72f;
        // This text is not computed from fillAmount, so change the two together.
        Label(Stretch(ringRt, "Percent"), "72%", 48, Ink, bold: true);

        Label(Node(board, "BarLabel", new Vector2(0, 1), new Vector2(1, 1), new Vector2(150, -510), new Vector2(-420, 70)), "Repair progress", 40, Ink, anchor: TextAnchor.MiddleLeft);
        var bar = Node(board, "Bar", new Vector2(0, 1), new Vector2(1, 1), new Vector2(150, -590), new Vector2(-420, 56));
        Img(bar, Pill(new Color(0.88f, 0.84f, 0.8f), 56, edge: 0f, outline: 0f)).type = Image.Type.Sliced;
        // A sliced bar reads better than a filled one here: its rounded end stays round at any length.
        var barFill = Stretch(bar, "Fill");
        // The offsets are zero, so the right edge follows this anchor. The bar is 984 - 420 = 564
        // wide, and 0.45 of that is about 254 units. Progress is changed through anchorMax.x.
        barFill.anchorMax = new Vector2(0.45f, 1f);
        Img(barFill, Pill(Color.Hex("#ffc93c"), 56, edge: 0f, outline: 0f)).type = Image.Type.Sliced;

        var status = Status(board, 60);
        // The bottom inset of 120 leaves room for the status line, which is centred 60 above the
        // board's edge.
        ToyList(board, status, top: 700, bottom: 120);
        return status;
    }

    /// <summary>The "Music" label and its on/off switch, as a row <paramref name="y"/> below the board's top.</summary>
    internal static Toggle MusicToggle(RectTransform board, float y)
    {
        var musicLabel = Label(Node(board, "MusicLabel", new Vector2(0, 1), new Vector2(0, 1), new Vector2(300, y), new Vector2(420, 120)), "Music  ♪", 52, Ink, bold: true, anchor: TextAnchor.MiddleLeft);
        var toggleRt = Node(board, "MusicToggle", new Vector2(1, 1), new Vector2(1, 1), new Vector2(-180, y), new Vector2(200, 120));
        // Teal is baked into the sprite, and the tint set by the listener multiplies it: white
        // shows it unchanged, grey dulls it.
        var track = Img(toggleRt, Pill(Teal, 120, edge: 0f));
        track.type = Image.Type.Sliced;
        // The knob is built in its "on" place, 60 in from the right edge, to match the teal track
        // and the label's first text.
        var knobRt = Node(toggleRt, "Knob", new Vector2(1, 0.5f), new Vector2(1, 0.5f), new Vector2(-60, 0), new Vector2(96, 96));
        Img(knobRt, UiSprites.Disc(96, Color.white, UiSprites.Darken(Cream, 0.95f), Outline, 5f));
        var toggle = toggleRt.GameObject.AddComponent<Toggle>();
        toggle.targetGraphic = track;
        // Runs when the value changes and brings track, knob and label into line with it.
        toggle.onValueChanged.AddListener(on =>
        {
            track.color = on ? Color.white : new Color(0.55f, 0.55f, 0.6f);
            // Anchor and offset switch sides together. On the 200-wide track, the knob's centre
            // moves between x = 140 when on and x = 60 when off.
            knobRt.anchorMin = knobRt.anchorMax = new Vector2(on ? 1 : 0, 0.5f);
            knobRt.anchoredPosition = new Vector2(on ? -60 : 60, 0);
            musicLabel.text = on ? "Music  ♪" : "Music off";
        });
        return toggle;
    }

    /// <summary>The volume label and its slider, as a row <paramref name="y"/> below the board's top.</summary>
    internal static Slider VolumeSlider(RectTransform board, float y)
    {
        var volumeLabel = Label(Node(board, "VolumeLabel", new Vector2(0, 1), new Vector2(0, 1), new Vector2(250, y), new Vector2(380, 100)), "Volume 70%", 48, Ink, bold: true, anchor: TextAnchor.MiddleLeft);
        var sliderRt = Node(board, "Volume", new Vector2(1, 1), new Vector2(1, 1), new Vector2(-270, y), new Vector2(420, 120));
        var sliderTrack = Node(sliderRt, "Track", new Vector2(0, 0.5f), new Vector2(1, 0.5f), Vector2.Zero, new Vector2(0, 44));
        Img(sliderTrack, Pill(new Color(0.85f, 0.8f, 0.78f), 44, edge: 0f, outline: 0f)).type = Image.Type.Sliced;
        // The slider resizes the fill inside this area, so the area itself keeps the full length
        // of the track.
        var fillArea = Stretch(sliderTrack, "FillArea");
        var fill = Stretch(fillArea, "Fill");
        Img(fill, Pill(Pink, 44, edge: 0f, outline: 0f)).type = Image.Type.Sliced;
        // The handle's anchor moves within this inset area, so on a 420-wide slider its centre
        // travels 332 units, from 44 to 376. At 70% it sits near 276.
        var handleArea = Stretch(sliderRt, "HandleArea", left: 44, right: 44);
        var handle = Node(handleArea, "Handle", new Vector2(0, 0), new Vector2(0, 1), Vector2.Zero, new Vector2(104, 0));
        Img(handle, UiSprites.Disc(104, Color.white, UiSprites.Darken(Cream, 0.92f), Outline, 6f));
        var slider = sliderRt.GameObject.AddComponent<Slider>();
        slider.fillRect = fill;
        slider.handleRect = handle;
        slider.targetGraphic = handle.GetComponent<Image>();
        slider.minValue = 0;
        // The range is set before the value, so that 70 lies inside it when assigned.
        slider.maxValue = 100;
        slider.wholeNumbers = true;
        slider.value = 70;
        // Added after the starting value is set, so the label's literal "Volume 70%" must agree
        // with that value by hand.
        slider.onValueChanged.AddListener(v => volumeLabel.text = $"Volume {v:0}%");
        return slider;
    }

    /// <summary>The status line, <paramref name="y"/> above the board's bottom.</summary>
    internal static Text Status(RectTransform board, float y)
        => Label(Node(board, "Status", new Vector2(0, 0), new Vector2(1, 0), new Vector2(0, y), new Vector2(-96, 70)), "Pick a toy to repair", 40, UiSprites.Lighten(Ink, 0.25f));

    /// <summary>A scrolling list of toy cards filling the board between the two insets.</summary>
    internal static ScrollRect ToyList(RectTransform board, Text status, float top, float bottom)
    {
        // The frame stretches with the board, and the insets become a height reduction and a shift
        // of the centre. With top 700 and bottom 120 on a 1300-high board, the height is 1300 -
        // 820 = 480 and the centre moves down 290.
        var frame = Node(board, "List", new Vector2(0, 0), new Vector2(1, 1), new Vector2(0, (bottom - top) / 2f), new Vector2(-72, -(top + bottom)));
        var frameImg = Img(frame, UiSprites.RoundedRect(96, 96, 40, new UiSprites.Style(UiSprites.Darken(Peach, 0.97f), Peach, UiSprites.Lighten(Outline, 0.35f), 5f), "inset"));
        frameImg.type = Image.Type.Sliced;
        var viewport = Stretch(frame, "Viewport", 14, 14, 14, 14);
        // Clips cards that are scrolled beyond the viewport's edges.
        viewport.GameObject.AddComponent<RectMask2D>();
        // The pivot is at the top, so the content grows downwards as its height changes and the
        // first card stays in place. The height of 100 is a starting value that the
        // ContentSizeFitter replaces.
        var content = Node(viewport, "Content", new Vector2(0, 1), new Vector2(1, 1), Vector2.Zero, new Vector2(0, 100), new Vector2(0.5f, 1));
        var layout = content.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.padding = new RectOffset(12, 12, 12, 12);
        layout.spacing = 16;
        // Cards keep their preferred height instead of being spread out to fill spare space.
        layout.childForceExpandHeight = false;
        // Fits the content to its cards, which gives the ScrollRect its scrolling range. Ten cards
        // of 160, nine gaps of 16 and 24 of padding come to 1768 units, against 452 visible.
        content.GameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        var scroll = frame.GameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.viewport = viewport;
        scroll.horizontal = false;

        string[] toys = { "Teddy Tobrin", "Orvik the Owl", "Patch Bunny", "Sock Dragon", "Button Cat", "Velvet Pup", "Cotton Lamb", "Yarn Fox", "Plush Panda", "Felt Frog" };
        for (var i = 0; i < toys.Length; i++)
        {
            // The layout group positions the cards, so the anchors and position given here do not
            // decide where a card ends up.
            var card = Node(content, "Card" + i, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100, 160));
            card.GameObject.AddComponent<LayoutElement>().preferredHeight = 160;
            // Tints repeat every three cards: lavender, mint, sky.
            var cardTop = i % 3 == 0 ? UiSprites.Lighten(Lavender, 0.6f) : i % 3 == 1 ? UiSprites.Lighten(Mint, 0.6f) : UiSprites.Lighten(Sky, 0.6f);
            Img(card, UiSprites.RoundedRect(96, 96, 36, new UiSprites.Style(Color.white, cardTop, UiSprites.Lighten(Outline, 0.45f), 4f, 6f), "card")).type = Image.Type.Sliced;
            Label(Node(card, "Name", new Vector2(0, 0), new Vector2(1, 1), new Vector2(-150, 22), new Vector2(-380, -40)), toys[i], 46, Ink, bold: true, anchor: TextAnchor.MiddleLeft);
            // Cards 0 to 2 get three stars, 3 to 5 two, 6 and 7 one, and the last two none.
            var stars = i < 3 ? 3 : i < 6 ? 2 : i < 8 ? 1 : 0;
            var starRow = Label(Node(card, "Stars", new Vector2(0, 0), new Vector2(1, 0), new Vector2(-150, 40), new Vector2(-380, 60)), "", 40, Lemon, bold: true, anchor: TextAnchor.MiddleLeft);
            // The row has three symbols whatever the score, so two stars read "★★☆". The count
            // must stay within 0 to 3, because a negative repeat count throws.
            starRow.text = new string('★', stars) + new string('☆', 3 - stars);
            starRow.color = UiSprites.Darken(Lemon, 0.85f);
            // A for loop has one variable shared by all its lambdas. Without this copy, a click
            // would read i after the loop, when it is 10 and past the end of toys.
            var index = i;
            var go = PillButton(card, "Play", new Vector2(1, 0.5f), new Vector2(-140, 0), new Vector2(220, 124), Teal, "Fix", 46);
            go.onClick.AddListener(() => status.text = $"Repairing {toys[index]}");
        }
        return scroll;
    }

    /// <summary>The Play and Home pills side by side, their centres <paramref name="y"/> above the parent's bottom.</summary>
    internal static (Button play, Button home) PlayAndHome(RectTransform parent, Text status, float y, Vector2 size, int fontSize)
    {
        // Captured by the listener below, so the count lasts as long as the button, and each call
        // of this method starts its own.
        var plays = 0;
        // Centres 230 either side of the middle leave a 40-unit gap between pills 420 wide. Wider
        // pills need larger offsets.
        var play = PillButton(parent, "PlayButton", new Vector2(0.5f, 0), new Vector2(-230, y), size, Coral, "▶ Play", fontSize);
        // The increment comes first, so the first click shows "Let's play!" and the second "Played
        // 2 times".
        play.onClick.AddListener(() => status.text = ++plays == 1 ? "Let's play!" : $"Played {plays} times");
        var home = PillButton(parent, "HomeButton", new Vector2(0.5f, 0), new Vector2(230, y), size, Teal, "⌂ Home", fontSize);
        home.onClick.AddListener(() => status.text = "Back home soon");
        return (play, home);
    }

    // ---------------- small builders ----------------

    internal static Sprite Pill(Color baseColor, int height, float edge = 8f, float outline = 6f)
        => UiSprites.RoundedRect(height + 32, height, height / 2f,
            new UiSprites.Style(UiSprites.Lighten(baseColor, 0.25f), baseColor, outline > 0 ? UiSprites.Darken(baseColor, 0.55f) : baseColor, outline, edge, UiSprites.Darken(baseColor, 0.7f)), "pill");

    /// <summary>
    /// Gives each button its own AudioSource. The click listener is added here, ahead of whatever
    /// the caller attaches to the returned button.
    /// </summary>
    internal static Button PillButton(RectTransform parent, string name, Vector2 anchor, Vector2 pos, Vector2 size, Color color, string text, int fontSize)
    {
        var rt = Node(parent, name, anchor, anchor, pos, size);
        var img = Img(rt, Pill(color, (int)size.Y));
        img.type = Image.Type.Sliced;
        Label(Stretch(rt, "Label", bottom: 8), text, fontSize, Color.white, bold: true);
        var b = rt.GameObject.AddComponent<Button>();
        b.targetGraphic = img;
        b.pressedScale = 0.94f;
        var click = rt.GameObject.AddComponent<AudioSource>();
        // Stops the click from sounding when the button first appears.
        click.PlayOnAwake = false;
        click.Clip = Sounds.RepairSounds.Make("Click");
        b.onClick.AddListener(() => click.Play());
        return b;
    }

    internal static RectTransform Node(RectTransform parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pos, Vector2 size, Vector2? pivot = null)
        => Content.MainScene.UiKit.Node(parent, name, anchorMin, anchorMax, pos, size, pivot);

    /// <summary>
    /// Insets are positive distances inwards from the parent's edges. The top-right offset is
    /// negated because it is measured outwards: right 44 becomes an offsetMax.x of -44.
    /// </summary>
    internal static RectTransform Stretch(RectTransform parent, string name, float left = 0, float right = 0, float top = 0, float bottom = 0)
    {
        var rt = Node(parent, name, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        rt.offsetMin = new Vector2(left, bottom);
        rt.offsetMax = new Vector2(-right, -top);
        return rt;
    }

    /// <summary>
    /// Images made here catch pointer input, which buttons and sliders need; purely decorative ones
    /// have to opt out afterwards.
    /// </summary>
    internal static Image Img(RectTransform rt, Sprite sprite) => Content.MainScene.UiKit.Img(rt, sprite, raycast: true);

    internal static Text Label(RectTransform rt, string text, int size, Color color, bool bold = false, TextAnchor anchor = TextAnchor.MiddleCenter)
        => Content.MainScene.UiKit.Label(rt, text, size, color, bold, anchor, wrap: true);
}
