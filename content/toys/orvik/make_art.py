#!/usr/bin/env python3
"""Writes Orvik's sprites (SVG) next to this file.

Every part is drawn in the coordinates of the 800 x 1000 Orvik sheet (y down, the feet near the bottom),
inside a group moved by the part's box, so a part's centre on the sheet is the centre of its box. The
rig script and the level template place the parts by those centres (ORVIK_PARTS below).
"""
import os

HERE = os.path.dirname(os.path.abspath(__file__))
INK = "#4a2c1a"
COLOURS = {"coral": ("#ffd0c8", "#ff6b5a"), "lavender": ("#efe9ff", "#a48ef0"), "lemon": ("#fff6c8", "#f2c83a"),
           "mint": ("#e2fff0", "#5fd6a0"), "sky": ("#eef9ff", "#5fb8ec")}

out = {}


class Svg:
    def __init__(self, name, box, note):
        self.name, self.box, self.note = name, box, note
        self.defs, self.body, self.n = [], [], 0

    def grad(self, stops, radial=False, vertical=True, cx=0.4, cy=0.35):
        self.n += 1
        gid = f"g{self.n}"
        st = "".join(f'<stop offset="{o}" stop-color="{c}"/>' for o, c in stops)
        if radial:
            self.defs.append(f'<radialGradient id="{gid}" cx="{cx}" cy="{cy}" r="0.75">{st}</radialGradient>')
        else:
            x2, y2 = (0, 1) if vertical else (1, 0)
            self.defs.append(f'<linearGradient id="{gid}" x1="0" y1="0" x2="{x2}" y2="{y2}">{st}</linearGradient>')
        return f"url(#{gid})"

    def add(self, s):
        self.body.append(s)
        return self

    def write(self):
        x, y, w, h = self.box
        cx, cy = x + w / 2, y + h / 2
        text = [f'<svg xmlns="http://www.w3.org/2000/svg" width="{w}" height="{h}" viewBox="0 0 {w} {h}">',
                f"<!-- {self.note}; centre at ({cx:g}, {cy:g}) of the 800 x 1000 Orvik sheet -->"]
        if self.defs:
            text += ["<defs>"] + self.defs + ["</defs>"]
        text += [f'<g transform="translate({-x} {-y})">'] + self.body + ["</g>", "</svg>"]
        with open(os.path.join(HERE, self.name + ".svg"), "w") as f:
            f.write("\n".join(text) + "\n")
        out[self.name] = (cx, cy)


def shine(x, y, rx, ry, rot=-25):
    return f'<ellipse cx="{x}" cy="{y}" rx="{rx}" ry="{ry}" fill="#ffffff" opacity="0.45" transform="rotate({rot} {x} {y})"/>'


# ---- the body in every coat --------------------------------------------------------------------
BODY_BOX = (236, 432, 328, 372)
BODY_PATH = "M330 446 L470 446 Q550 446 550 526 L550 712 Q550 790 470 790 L330 790 Q250 790 250 712 L250 526 Q250 446 330 446 Z"


def body(name, light, dark, note, rust=False):
    s = Svg(name, BODY_BOX, note)
    fill = s.grad([(0, light), (0.55, dark if not rust else "#b99a84"), (1, dark)], radial=True)
    s.add(f'<path d="{BODY_PATH}" fill="{fill}" stroke="{INK}" stroke-width="14" stroke-linejoin="round"/>')
    s.add(f'<rect x="300" y="520" width="200" height="170" rx="46" fill="#ffffff" opacity="0.22"/>')
    s.add('<path d="M270 740 L530 740" stroke="#ffffff" stroke-width="6" opacity="0.35" stroke-linecap="round"/>')
    s.add(shine(300, 490, 34, 16))
    if rust:
        for x, y, r in ((300, 560, 26), (505, 640, 30), (360, 730, 22), (470, 500, 18), (280, 680, 16)):
            s.add(f'<circle cx="{x}" cy="{y}" r="{r}" fill="#8a5a3a" opacity="0.55"/>')
            s.add(f'<circle cx="{x + 6}" cy="{y - 4}" r="{r * 0.5:g}" fill="#6b4a33" opacity="0.6"/>')
    s.write()


body("orvik_body_rusty", "#d8c8b8", "#8f7a68", "body, rusty and dull before the repair", rust=True)
body("orvik_body_silver", "#ffffff", "#9aa7b8", "body in its silver undercoat")
for c, (light, dark) in COLOURS.items():
    body(f"orvik_body_{c}", light, dark, f"body sprayed {c}")

# ---- the head and its screen face --------------------------------------------------------------
HEAD_BOX = (176, 96, 448, 338)
HEAD_PATH = "M300 110 L500 110 Q610 110 610 220 L610 310 Q610 420 500 420 L300 420 Q190 420 190 310 L190 220 Q190 110 300 110 Z"
for name, light, dark, note, dirty in (("orvik_head", "#ffffff", "#8fd3ff", "the head, clean", False),
                                       ("orvik_head_dirty", "#e4ddd2", "#a39582", "the head, grimy", True)):
    s = Svg(name, HEAD_BOX, note)
    s.add(f'<path d="{HEAD_PATH}" fill="{s.grad([(0, light), (1, dark)])}" stroke="{INK}" stroke-width="14" stroke-linejoin="round"/>')
    s.add(shine(270, 150, 44, 16))
    if dirty:
        for x, y, r in ((230, 380, 30), (580, 180, 26), (560, 390, 22), (210, 200, 18)):
            s.add(f'<ellipse cx="{x}" cy="{y}" rx="{r}" ry="{r * 0.7:g}" fill="#7a6552" opacity="0.55"/>')
    s.write()

# The head's frame around the screen, for the head card: the face stays in view while the frame is sprayed.
SCREEN_HOLE = "M300 160 L500 160 Q565 160 565 225 L565 310 Q565 375 500 375 L300 375 Q235 375 235 310 L235 225 Q235 160 300 160 Z"
for name, light, dark, note, dirty in (("orvik_head_frame", "#ffffff", "#8fd3ff", "the head's frame, clean", False),
                                       ("orvik_head_frame_dirty", "#e4ddd2", "#a39582", "the head's frame, grimy", True)):
    s = Svg(name, HEAD_BOX, note)
    s.add(f'<path d="{HEAD_PATH} {SCREEN_HOLE}" fill-rule="evenodd" fill="{s.grad([(0, light), (1, dark)])}" stroke="{INK}" stroke-width="14" stroke-linejoin="round"/>')
    if dirty:
        for x, y, r in ((230, 380, 30), (580, 180, 26), (560, 390, 22), (210, 200, 18)):
            s.add(f'<ellipse cx="{x}" cy="{y}" rx="{r}" ry="{r * 0.7:g}" fill="#7a6552" opacity="0.55"/>')
    s.write()

s = Svg("orvik_screen", (228, 152, 344, 230), "the dark screen the face is shown on")
s.add(f'<rect x="235" y="160" width="330" height="215" rx="70" fill="{s.grad([(0, "#4c3a5e"), (1, "#2a1d36")])}" stroke="#241830" stroke-width="8"/>')
s.add('<path d="M270 190 Q300 172 340 172" stroke="#ffffff" stroke-width="8" opacity="0.25" fill="none" stroke-linecap="round"/>')
s.write()

s = Svg("orvik_face_dirty", (232, 156, 336, 222), "grime smeared over the screen")
for x, y, rx, ry in ((300, 220, 60, 36), (470, 300, 70, 40), (380, 330, 50, 24), (500, 200, 40, 26), (270, 320, 36, 26)):
    s.add(f'<ellipse cx="{x}" cy="{y}" rx="{rx}" ry="{ry}" fill="#8c7a66" opacity="0.8"/>')
s.add('<path d="M250 250 Q320 290 400 250 T560 260" stroke="#6e5c4a" stroke-width="12" fill="none" opacity="0.6" stroke-linecap="round"/>')
s.write()

s = Svg("orvik_face_clean", (232, 156, 336, 222), "the screen wiped clean, with its glow")
s.add('<rect x="240" y="164" width="320" height="206" rx="66" fill="#6a4f86" opacity="0.35"/>')
s.add('<path d="M265 185 Q310 168 360 168" stroke="#ffffff" stroke-width="10" opacity="0.4" fill="none" stroke-linecap="round"/>')
s.write()

s = Svg("orvik_screen_dirty", (232, 156, 336, 222), "the grimy screen as one opaque picture, for the cream card")
s.add('<rect x="240" y="164" width="320" height="206" rx="66" fill="#3a2b4c"/>')
for x, y, rx, ry in ((300, 220, 60, 36), (470, 300, 70, 40), (380, 330, 50, 24), (500, 200, 40, 26), (270, 320, 36, 26)):
    s.add(f'<ellipse cx="{x}" cy="{y}" rx="{rx}" ry="{ry}" fill="#8c7a66" opacity="0.8"/>')
s.write()

s = Svg("orvik_cream_foam", (232, 156, 336, 222), "cream foam spread over the whole screen")
s.add('<rect x="240" y="164" width="320" height="206" rx="66" fill="#fff4f7"/>')
for x, y, r in ((290, 210, 34), (360, 190, 30), (450, 200, 36), (520, 240, 28), (300, 320, 32), (400, 300, 40), (500, 320, 30)):
    s.add(f'<circle cx="{x}" cy="{y}" r="{r}" fill="#ffffff" stroke="#f6c9d6" stroke-width="4"/>')
s.write()

for side, x in (("left", 325), ("right", 475)):
    s = Svg(f"orvik_eye_{side}", (x - 50, 205, 100, 100), f"{side} eye, glowing")
    s.add(f'<circle cx="{x}" cy="255" r="42" fill="{s.grad([(0, "#d9fff6"), (0.5, "#5fe0c8"), (1, "#1fb5a8")], radial=True)}" stroke="#0f6f68" stroke-width="6"/>')
    s.add(f'<circle cx="{x + 12}" cy="240" r="12" fill="#ffffff"/>')
    s.write()
    s = Svg(f"orvik_socket_{side}", (x - 50, 205, 100, 100), f"{side} eye socket, empty")
    s.add(f'<circle cx="{x}" cy="255" r="40" fill="#1b1224" stroke="#6b5a7a" stroke-width="6" stroke-dasharray="10 8"/>')
    s.write()
    bx = x
    s = Svg(f"orvik_brow_{side}", (bx - 50, 176, 100, 44), f"{side} eyebrow")
    s.add(f'<path d="M{bx - 36} 206 Q{bx} 184 {bx + 36} 206" stroke="#9ff0c8" stroke-width="14" fill="none" stroke-linecap="round"/>')
    s.write()

s = Svg("orvik_eye_loose", (0, 0, 110, 110), "a loose eye to put on; pivot at the centre")
s.add(f'<circle cx="55" cy="55" r="44" fill="{s.grad([(0, "#d9fff6"), (0.5, "#5fe0c8"), (1, "#1fb5a8")], radial=True)}" stroke="{INK}" stroke-width="7"/>')
s.add('<circle cx="68" cy="40" r="13" fill="#ffffff"/>')
s.write()

s = Svg("orvik_mouth", (340, 300, 120, 60), "the smile")
s.add('<path d="M352 318 Q400 352 448 318" stroke="#9ff0c8" stroke-width="12" fill="none" stroke-linecap="round"/>')
s.write()

s = Svg("orvik_cheeks", (240, 292, 320, 64), "pink cheeks on the screen")
for x in (285, 515):
    s.add(f'<ellipse cx="{x}" cy="324" rx="34" ry="20" fill="#ff8fb1" opacity="0.75"/>')
s.write()

s = Svg("orvik_visor", (214, 136, 372, 60), "the new visor over the screen")
s.add(f'<rect x="222" y="144" width="356" height="44" rx="22" fill="{s.grad([(0, "#ffe27a"), (1, "#f2a93a")])}" stroke="{INK}" stroke-width="8"/>')
s.add('<circle cx="400" cy="166" r="10" fill="#ff6b5a" stroke="#4a2c1a" stroke-width="4"/>')
s.write()

# ---- antenna, ears, neck, limbs ----------------------------------------------------------------
s = Svg("orvik_antenna", (370, 36, 60, 90), "antenna")
s.add(f'<path d="M400 120 L400 74" stroke="{INK}" stroke-width="10" stroke-linecap="round"/>')
s.add(f'<circle cx="400" cy="62" r="20" fill="{s.grad([(0, "#ffc9a3"), (1, "#ff6b5a")], radial=True)}" stroke="{INK}" stroke-width="8"/>')
s.write()
for side, x in (("left", 178), ("right", 622)):
    s = Svg(f"orvik_ear_{side}", (x - 36, 229, 72, 72), f"{side} ear bolt")
    s.add(f'<circle cx="{x}" cy="265" r="28" fill="{s.grad([(0, "#efe9ff"), (1, "#a48ef0")], radial=True)}" stroke="{INK}" stroke-width="8"/>')
    s.add(f'<path d="M{x - 12} 265 L{x + 12} 265" stroke="{INK}" stroke-width="6" stroke-linecap="round"/>')
    s.write()
s = Svg("orvik_neck", (350, 406, 100, 56), "neck")
s.add(f'<rect x="358" y="412" width="84" height="44" rx="12" fill="{s.grad([(0, "#d7dee8"), (1, "#8c98a9")])}" stroke="{INK}" stroke-width="8"/>')
s.write()
for side, sx in (("left", -1), ("right", 1)):
    x0 = 400 + sx * 150
    s = Svg(f"orvik_arm_{side}", (min(x0, x0 + sx * 110) - 20, 480, 150, 240), f"{side} arm")
    d = f"M{x0} 500 Q{x0 + sx * 90} 540 {x0 + sx * 80} 690"
    s.add(f'<path d="{d}" stroke="{INK}" stroke-width="40" fill="none" stroke-linecap="round"/>')
    s.add(f'<path d="{d}" stroke="#c4ccd8" stroke-width="24" fill="none" stroke-linecap="round"/>')
    s.write()
HANDS = {"claw": ("#d7dee8", "#8c98a9"), "glove": ("#ffd0c8", "#ff6b5a"), "paw": ("#e2fff0", "#5fd6a0"), "star": ("#fff6c8", "#f2c83a")}
for kind, (light, dark) in HANDS.items():
    for side, sx in (("left", -1), ("right", 1)):
        x = 400 + sx * 232
        s = Svg(f"orvik_hand_{kind}_{side}", (x - 54, 672, 108, 108), f"{side} hand, {kind}")
        f = s.grad([(0, light), (1, dark)], radial=True)
        if kind == "claw":
            s.add(f'<path d="M{x - 38} 690 Q{x} 760 {x + 38} 690" stroke="{INK}" stroke-width="26" fill="none" stroke-linecap="round"/>')
            s.add(f'<path d="M{x - 38} 690 Q{x} 760 {x + 38} 690" stroke="{light}" stroke-width="12" fill="none" stroke-linecap="round"/>')
        elif kind == "star":
            pts = " ".join(f"{x + 44 * (1 if i % 2 == 0 else 0.45) * __import__('math').sin(i * 0.6283):.1f},"
                           f"{726 - 44 * (1 if i % 2 == 0 else 0.45) * __import__('math').cos(i * 0.6283):.1f}" for i in range(10))
            s.add(f'<polygon points="{pts}" fill="{f}" stroke="{INK}" stroke-width="7" stroke-linejoin="round"/>')
        else:
            s.add(f'<circle cx="{x}" cy="726" r="40" fill="{f}" stroke="{INK}" stroke-width="8"/>')
            for k in (-1, 0, 1):
                s.add(f'<circle cx="{x + k * 22}" cy="{694 if kind == "paw" else 700}" r="{12 if kind == "paw" else 10}" fill="{f}" stroke="{INK}" stroke-width="5"/>')
        s.add(shine(x - 12, 712, 12, 6))
        s.write()
    # the back view shows the same hand from behind: a plain mitten in the hand's colour
    for side, sx in (("left", -1), ("right", 1)):
        x = 400 + sx * 232
        s = Svg(f"orvik_handback_{kind}_{side}", (x - 50, 676, 100, 100), f"{side} hand from behind, {kind}")
        s.add(f'<circle cx="{x}" cy="726" r="40" fill="{s.grad([(0, light), (1, dark)], radial=True)}" stroke="{INK}" stroke-width="8"/>')
        s.write()
for side, x in (("left", 330), ("right", 470)):
    s = Svg(f"orvik_leg_{side}", (x - 50, 776, 100, 200), f"{side} leg and foot")
    s.add(f'<rect x="{x - 22}" y="784" width="44" height="130" rx="18" fill="#c4ccd8" stroke="{INK}" stroke-width="10"/>')
    s.add(f'<ellipse cx="{x}" cy="930" rx="46" ry="30" fill="{s.grad([(0, "#efe9ff"), (1, "#a48ef0")])}" stroke="{INK}" stroke-width="10"/>')
    s.write()

# ---- wings: the old broken one, and the new ones ------------------------------------------------
WINGS = {"feather": ("#efe9ff", "#a48ef0"), "jet": ("#ffd0c8", "#ff6b5a"), "leaf": ("#e2fff0", "#5fd6a0"), "bolt": ("#fff6c8", "#f2c83a")}


def wing_path(x, sx):
    return (f"M{x} 520 Q{x + sx * 170} 420 {x + sx * 190} 560 Q{x + sx * 170} 660 {x + sx * 40} 640 Z")


for kind, (light, dark) in WINGS.items():
    s = Svg(f"orvik_wing_{kind}", (40, 400, 720, 280), f"the pair of wings, {kind}")
    for sx, x in ((-1, 260), (1, 540)):
        s.add(f'<path d="{wing_path(x, sx)}" fill="{s.grad([(0, light), (1, dark)])}" stroke="{INK}" stroke-width="12" stroke-linejoin="round"/>')
        if kind == "jet":
            s.add(f'<circle cx="{x + sx * 120}" cy="560" r="24" fill="#ffe27a" stroke="{INK}" stroke-width="6"/>')
        elif kind == "bolt":
            s.add(f'<path d="M{x + sx * 110} 500 L{x + sx * 90} 560 L{x + sx * 130} 555 L{x + sx * 105} 615" stroke="{INK}" stroke-width="7" fill="none" stroke-linejoin="round"/>')
        else:
            s.add(f'<path d="M{x + sx * 30} 560 Q{x + sx * 110} 520 {x + sx * 170} 560" stroke="#ffffff" stroke-width="7" opacity="0.6" fill="none" stroke-linecap="round"/>')
    s.write()
for sx, side, x in ((-1, "left", 260), (1, "right", 540)):
    s = Svg(f"orvik_wingback_{side}", (x - 10 if sx > 0 else x - 200, 400, 210, 280), f"one wing seen from the back, {side}")
    s.add(f'<path d="{wing_path(x, sx)}" fill="{s.grad([(0, "#efe9ff"), (1, "#a48ef0")])}" stroke="{INK}" stroke-width="12" stroke-linejoin="round"/>')
    s.write()
s = Svg("orvik_wing_broken", (350, 400, 420, 300), "the bent, dirty old wing on the back")
s.add(f'<path d="M540 520 Q680 450 700 540 L660 560 L720 600 Q640 690 560 640 Z" fill="#a39582" stroke="{INK}" stroke-width="12" stroke-linejoin="round"/>')
s.add('<path d="M600 540 L640 600 L610 620" stroke="#5a4634" stroke-width="6" fill="none"/>')
s.add('<circle cx="650" cy="580" r="16" fill="#7a6552" opacity="0.6"/>')
s.write()

# ---- the back views ----------------------------------------------------------------------------
for name, light, dark, note in [("orvik_back_dirty", "#d8c8b8", "#8f7a68", "the back, dirty")] + \
        [(f"orvik_back_{c}", l, d, f"the back, {c}") for c, (l, d) in COLOURS.items()]:
    s = Svg(name, (176, 96, 448, 708), note)
    s.add(f'<path d="{HEAD_PATH}" fill="{s.grad([(0, "#ffffff"), (1, "#8fd3ff")]) if name != "orvik_back_dirty" else s.grad([(0, "#e4ddd2"), (1, "#a39582")])}" stroke="{INK}" stroke-width="14"/>')
    for k in range(3):
        s.add(f'<rect x="300" y="{190 + k * 50}" width="200" height="18" rx="9" fill="#3b2a4a" opacity="0.5"/>')
    s.add(f'<path d="{BODY_PATH}" fill="{s.grad([(0, light), (1, dark)], radial=True)}" stroke="{INK}" stroke-width="14" stroke-linejoin="round"/>')
    s.add(f'<rect x="330" y="540" width="140" height="150" rx="30" fill="#3b2a4a" opacity="0.7" stroke="{INK}" stroke-width="8"/>')
    s.add(shine(300, 490, 34, 16))
    s.write()

s = Svg("orvik_screw", (0, 0, 60, 60), "a wing screw; pivot at the centre")
s.add(f'<circle cx="30" cy="30" r="22" fill="{s.grad([(0, "#ffffff"), (1, "#8c98a9")], radial=True)}" stroke="#2b3a55" stroke-width="6"/>')
s.add('<path d="M18 30 L42 30 M30 18 L30 42" stroke="#2b3a55" stroke-width="6" stroke-linecap="round"/>')
s.write()
s = Svg("orvik_screw_turning", (0, 0, 60, 60), "a wing screw turning out")
s.add(f'<circle cx="30" cy="30" r="22" fill="{s.grad([(0, "#fff6c8"), (1, "#c9a23a")], radial=True)}" stroke="#2b3a55" stroke-width="6"/>')
s.add('<path d="M20 20 L40 40 M40 20 L20 40" stroke="#2b3a55" stroke-width="6" stroke-linecap="round"/>')
s.write()

s = Svg("orvik_battery", (0, 0, 110, 150), "the battery pin; pivot at the centre")
s.add(f'<rect x="14" y="22" width="82" height="118" rx="18" fill="{s.grad([(0, "#e2fff0"), (1, "#5fd6a0")])}" stroke="{INK}" stroke-width="8"/>')
s.add(f'<rect x="38" y="8" width="34" height="18" rx="6" fill="#c4ccd8" stroke="{INK}" stroke-width="6"/>')
s.add(f'<path d="M60 50 L44 84 L60 82 L50 116" stroke="{INK}" stroke-width="7" fill="none" stroke-linejoin="round"/>')
s.write()
s = Svg("orvik_lid", (0, 0, 170, 180), "the battery lid; pivot at the centre")
s.add(f'<rect x="10" y="10" width="150" height="160" rx="32" fill="{s.grad([(0, "#efe9ff"), (1, "#a48ef0")])}" stroke="{INK}" stroke-width="9"/>')
for k in range(3):
    s.add(f'<rect x="45" y="{50 + k * 34}" width="80" height="12" rx="6" fill="#ffffff" opacity="0.55"/>')
s.write()
s = Svg("orvik_battery_in", (330, 540, 140, 150), "the battery seated in its compartment")
s.add('<rect x="356" y="556" width="88" height="120" rx="18" fill="#5fd6a0" stroke="#4a2c1a" stroke-width="8"/>')
s.write()
s = Svg("orvik_lid_closed", (320, 530, 160, 170), "the lid shut over the compartment")
s.add(f'<rect x="326" y="536" width="148" height="158" rx="30" fill="{s.grad([(0, "#efe9ff"), (1, "#a48ef0")])}" stroke="{INK}" stroke-width="9"/>')
s.add('<circle cx="400" cy="615" r="24" fill="#ffe27a" stroke="#4a2c1a" stroke-width="6"/>')
s.write()
s = Svg("orvik_glow", (300, 500, 200, 230), "the charging glow")
s.add(f'<ellipse cx="400" cy="615" rx="96" ry="110" fill="{s.grad([(0, "#fff6c8"), (1, "#ffe27a00")], radial=True, cx=0.5, cy=0.5)}"/>')
s.write()

# ---- front repair parts ------------------------------------------------------------------------
CRACKS = [(300, 540), (500, 520), (330, 700), (480, 690), (400, 610)]
for i, (x, y) in enumerate(CRACKS):
    s = Svg(f"orvik_crack{i + 1}", (x - 50, y - 50, 100, 100), f"a glass shard stuck in the body, {i + 1}")
    s.add(f'<polygon points="{x - 30},{y + 26} {x - 6},{y - 36} {x + 32},{y + 10} {x + 8},{y + 34}" fill="#dff6ff" stroke="#5a7d96" stroke-width="6" stroke-linejoin="round" opacity="0.95"/>')
    s.add(f'<path d="M{x - 6} {y - 20} L{x + 4} {y + 18}" stroke="#ffffff" stroke-width="5" stroke-linecap="round"/>')
    s.write()
s = Svg("orvik_red_button", (440, 670, 60, 60), "the red reset button")
s.add(f'<circle cx="470" cy="700" r="22" fill="{s.grad([(0, "#ffc9a3"), (1, "#e0463a")], radial=True)}" stroke="{INK}" stroke-width="7"/>')
s.write()
s = Svg("orvik_lever", (0, 0, 80, 150), "the lever handle; pivot at the centre")
s.add(f'<rect x="30" y="30" width="20" height="110" rx="10" fill="#8c98a9" stroke="{INK}" stroke-width="6"/>')
s.add(f'<circle cx="40" cy="30" r="24" fill="{s.grad([(0, "#ffc9a3"), (1, "#ff6b5a")], radial=True)}" stroke="{INK}" stroke-width="7"/>')
s.write()
s = Svg("orvik_lever_base", (530, 520, 80, 80), "the lever's socket on the side")
s.add(f'<rect x="538" y="528" width="64" height="64" rx="18" fill="#8c98a9" stroke="{INK}" stroke-width="7"/>')
s.write()
for i, (x, sx) in enumerate(((350, -1), (450, 1))):
    s = Svg(f"orvik_wire{i + 1}", (x - 70, 740, 140, 140), f"tangled wire {i + 1}")
    s.add(f'<path d="M{x} 760 Q{x + sx * 60} 790 {x} 810 Q{x - sx * 60} 830 {x + sx * 20} 860" stroke="{INK}" stroke-width="16" fill="none" stroke-linecap="round"/>')
    s.add(f'<path d="M{x} 760 Q{x + sx * 60} 790 {x} 810 Q{x - sx * 60} 830 {x + sx * 20} 860" stroke="{"#ff6b5a" if i == 0 else "#8fd3ff"}" stroke-width="8" fill="none" stroke-linecap="round"/>')
    s.write()
    s = Svg(f"orvik_wire{i + 1}_cut", (x - 30, 740, 60, 60), f"wire {i + 1} cut short")
    s.add(f'<path d="M{x} 750 L{x} 780" stroke="{INK}" stroke-width="16" stroke-linecap="round"/>')
    s.add(f'<path d="M{x} 750 L{x} 780" stroke="{"#ff6b5a" if i == 0 else "#8fd3ff"}" stroke-width="8" stroke-linecap="round"/>')
    s.write()
s = Svg("orvik_metal_wire", (300, 740, 200, 80), "a bent metal wire across the wires")
s.add('<path d="M310 770 Q360 740 400 780 T490 770" stroke="#8c98a9" stroke-width="12" fill="none" stroke-linecap="round"/>')
s.write()
s = Svg("orvik_hole", (360, 740, 80, 60), "the spring hole under the body")
s.add('<ellipse cx="400" cy="770" rx="30" ry="18" fill="#241830" stroke="#4a2c1a" stroke-width="6"/>')
s.write()
s = Svg("orvik_spring", (370, 760, 60, 90), "the spring")
s.add(f'<path d="M400 770 L420 785 L380 800 L420 815 L380 830 L400 842" stroke="#8c98a9" stroke-width="8" fill="none" stroke-linejoin="round"/>')
s.write()
LOGOS = {"star": "#ffe27a", "heart": "#ff8fb1", "bolt": "#8fd3ff", "flower": "#9ff0c8"}
for kind, colour in LOGOS.items():
    s = Svg(f"orvik_logo_{kind}", (350, 560, 100, 100), f"chest logo, {kind}")
    s.add(f'<circle cx="400" cy="610" r="44" fill="#ffffff" stroke="{INK}" stroke-width="7"/>')
    if kind == "star":
        import math
        pts = " ".join(f"{400 + 30 * (1 if i % 2 == 0 else 0.45) * math.sin(i * math.pi / 5):.1f},"
                       f"{610 - 30 * (1 if i % 2 == 0 else 0.45) * math.cos(i * math.pi / 5):.1f}" for i in range(10))
        s.add(f'<polygon points="{pts}" fill="{colour}" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>')
    elif kind == "heart":
        s.add(f'<path d="M400 636 C360 610 370 584 390 588 Q400 590 400 602 Q400 590 410 588 C430 584 440 610 400 636 Z" fill="{colour}" stroke="{INK}" stroke-width="5"/>')
    elif kind == "bolt":
        s.add(f'<path d="M410 580 L388 614 L404 612 L392 642 L420 602 L404 604 Z" fill="{colour}" stroke="{INK}" stroke-width="5" stroke-linejoin="round"/>')
    else:
        for a in range(5):
            import math
            s.add(f'<circle cx="{400 + 16 * math.sin(a * 1.2566):.1f}" cy="{610 - 16 * math.cos(a * 1.2566):.1f}" r="12" fill="{colour}" stroke="{INK}" stroke-width="4"/>')
        s.add(f'<circle cx="400" cy="610" r="9" fill="#ffe27a" stroke="{INK}" stroke-width="4"/>')
    s.write()

# ---- the intro cover and the item icon ---------------------------------------------------------
s = Svg("orvik_cover", (0, 0, 800, 1000), "a cardboard box lid laid over the scene at the start")
s.add(f'<rect x="0" y="0" width="800" height="1000" fill="{s.grad([(0, "#f2c58f"), (1, "#c98f55")])}"/>')
s.add('<path d="M0 500 L800 500" stroke="#a8723f" stroke-width="14"/>')
s.add('<rect x="330" y="440" width="140" height="120" fill="#e8e0cc" opacity="0.8"/>')
s.add('<path d="M360 470 L440 530 M440 470 L360 530" stroke="#a8723f" stroke-width="8" stroke-linecap="round"/>')
s.write()
s = Svg("orvik_eye_item", (0, 0, 160, 160), "the right eye offered in the item panel")
s.add(f'<circle cx="80" cy="80" r="62" fill="{s.grad([(0, "#d9fff6"), (0.5, "#5fe0c8"), (1, "#1fb5a8")], radial=True)}" stroke="{INK}" stroke-width="9"/>')
s.add('<circle cx="98" cy="58" r="18" fill="#ffffff"/>')
s.write()

with open(os.path.join(HERE, "rig", "parts.txt"), "w") as f:
    for name, (cx, cy) in sorted(out.items()):
        f.write(f"{name} {cx:g} {cy:g}\n")
