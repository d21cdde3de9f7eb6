#!/usr/bin/env python3
"""Writes tobrin.json, tweezers.json and dirt.json next to this file.

The Tobrin rig is laid out on the 800 x 1100 sheet of the Tobrin art (y down, 100 px per unit) with the
root between the feet. Every repair animation keys the whole repair state (which old parts are still
on, which are fixed) at its start and where it changes, because a replaced animation puts what it keyed
back to the setup pose. The setup pose is the broken toy.
"""
import json
import os

HERE = os.path.dirname(os.path.abspath(__file__))
T = "toys/tobrin/"


def p(sx, sy):
    return round((sx - 400) / 100, 3), round((1100 - sy) / 100, 3)


def rel(a, b):
    return round(a[0] - b[0], 3), round(a[1] - b[1], 3)


BODY = p(400, 710)
HEAD = p(400, 330)
HAT = p(400, 120)
ARM_L, ARM_R = p(290, 600), p(510, 600)
LEG_L, LEG_R = p(318, 830), p(482, 830)
TOOL_REST = p(720, 560)

bones = [
    {"name": "root"},
    {"name": "leg_l", "parent": "root", "x": LEG_L[0], "y": LEG_L[1]},
    {"name": "leg_r", "parent": "root", "x": LEG_R[0], "y": LEG_R[1]},
    {"name": "body", "parent": "root", "x": BODY[0], "y": BODY[1]},
    {"name": "arm_l", "parent": "body", "x": rel(ARM_L, BODY)[0], "y": rel(ARM_L, BODY)[1]},
    {"name": "arm_r", "parent": "body", "x": rel(ARM_R, BODY)[0], "y": rel(ARM_R, BODY)[1]},
    {"name": "head", "parent": "body", "x": rel(HEAD, BODY)[0], "y": rel(HEAD, BODY)[1]},
    {"name": "hat", "parent": "head", "x": rel(HAT, HEAD)[0], "y": rel(HAT, HEAD)[1]},
    {"name": "tool", "parent": "root", "x": TOOL_REST[0], "y": TOOL_REST[1]},
]
BONE_AT = {"root": (0, 0), "leg_l": LEG_L, "leg_r": LEG_R, "body": BODY, "arm_l": ARM_L, "arm_r": ARM_R,
           "head": HEAD, "hat": HAT}

# Loose parts placed on the toy (sheet coordinates).
BUMP = (560, 600)
TEAR_A, TEAR_B = (262, 720), (545, 800)
SCREWS = [(300, 640), (500, 640), (300, 800), (500, 800)]
WIRE = (400, 840)
WIRE_SCREWS = [(280, 790), (520, 790), (280, 880), (520, 880)]
ARMORIAL = (400, 700)

# slot name, bone, sheet centre of the attachment, attachment name and sprite (None: empty in setup)
slots = []
skin = {}


def slot(name, bone, centre, att, sprite=None, extra=None, color=None):
    entry = {"name": name, "bone": bone}
    if att is not None:
        entry["attachment"] = att
    if color:
        entry["color"] = color
    slots.append(entry)
    off = rel(p(*centre), BONE_AT[bone])
    atts = skin.setdefault(name, {})
    if sprite:
        atts[att] = {"path": T + sprite, "x": off[0], "y": off[1]}
    for a, spr in (extra or {}).items():
        atts[a] = {"path": T + spr, "x": off[0], "y": off[1]}


DIRTY = "#a89a88ff"
# back to front; "ear_l" starts the head part and "neck" the front part of the drawn skeleton
slot("leg_l", "leg_l", (318, 905), "leg", "tobrin_leg_left")
slot("leg_r", "leg_r", (482, 905), "leg", "tobrin_leg_right")
slot("shoe_l", "leg_l", (318, 947), "shoe", "tobrin_shoe_old_left")
slot("shoe_r", "leg_r", (482, 947), "shoe", "tobrin_shoe_old_right")
slot("arm_l", "arm_l", (218, 700), "arm", "tobrin_arm_left")
slot("arm_r", "arm_r", (582, 700), "arm", "tobrin_arm_right")
slot("body", "body", (400, 710), "body", "tobrin_body")
slot("tear_a", "body", TEAR_A, None, None, {"tear": "tobrin_tear_a"})
slot("tear_b", "body", TEAR_B, None, None, {"tear": "tobrin_tear_b"})
slot("zipper", "body", (400, 758), "zipper", "tobrin_zipper")
for i, c in enumerate(SCREWS):
    slot(f"screw{i + 1}", "body", c, "loose", "tobrin_screw_loose", {"screw": "tobrin_screw"})
slot("wire", "body", WIRE, "linked", "tobrin_wire_linked", {"cut": "tobrin_wire_cut"}, color=DIRTY)
for i, c in enumerate(WIRE_SCREWS):
    slot(f"wscrew{i + 1}", "body", c, "hole", "tobrin_screw_hole", {"screw": "tobrin_screw"})
slot("metal_back", "body", (400, 720), "metal", "tobrin_metal_back")
slot("metal_front", "body", (400, 720), "metal", "tobrin_metal_front")
slot("belt", "body", (400, 820), "belt", "tobrin_belt")
slot("armorial", "body", ARMORIAL, "metal", "tobrin_armorial_metal")
slot("bump", "body", BUMP, "loose", "tobrin_screw_loose", {"screw": "tobrin_screw"})
slot("medal", "body", (476, 651), "medal", "tobrin_medal_old")
slot("ear_l", "head", (215, 150), "ear", "tobrin_ear_left")
slot("ear_r", "head", (585, 150), "ear", "tobrin_ear_right")
slot("head", "head", (400, 330), "dirty", "tobrin_head_dirty", {"clean": "tobrin_head"})
slot("face_dirt", "head", (400, 380), "dirt", "tobrin_face_dirty")
slot("neck", "body", (400, 562), "metal", "tobrin_neck_metal")
slot("scarf", "body", (400, 655), "scarf", "tobrin_scarf_old")
slot("socket_l", "head", (312, 345), "socket", None)
skin["socket_l"] = {"socket": {"path": T + "tobrin_eye_socket", "x": rel(p(312, 345), HEAD)[0],
                               "y": rel(p(312, 345), HEAD)[1], "scaleX": -1}}
slot("socket_r", "head", (488, 345), "socket", "tobrin_eye_socket")
slot("nose", "head", (400, 407), "nose", "tobrin_nose", color=DIRTY)
slot("cheek_l", "head", (260, 420), None, None, {"cheek": "tobrin_cheek"})
slot("cheek_r", "head", (540, 420), None, None, {"cheek": "tobrin_cheek"})
slot("mouth", "head", (400, 450), None, None, {"mouth": "tobrin_mouth"})
slot("brow_l", "head", (312, 266), None, None, {"brow": "tobrin_eyebrow_left"})
slot("brow_r", "head", (488, 266), None, None, {"brow": "tobrin_eyebrow_right"})
slot("hair", "head", (420, 125), "dirty", "tobrin_hair_dirty", {"clean": "tobrin_hair"})
slot("hat", "hat", (400, 120), "hat", "tobrin_hat_old")
slots.append({"name": "tool", "bone": "tool"})

# The tool the toy is worked with inside an animation; its tip sits on the tool bone.
TOOL_SCALE = 0.65
TOOLS = {  # attachment: (default sprite, tip offset from the sprite centre in units)
    "plier": ("tools/plier_red", (0, 1.98)),
    "scissor": ("tools/scissor_teal", (0, 1.98)),
    "hammer": ("tools/hammer_wood", (-1.3, 1.2)),
    "screwdriver": ("tools/screwdriver", (0, 2.0)),
}


def tool_att(path, tip):
    return {"path": path, "x": round(-tip[0] * TOOL_SCALE, 3), "y": round(-tip[1] * TOOL_SCALE, 3),
            "scaleX": TOOL_SCALE, "scaleY": TOOL_SCALE}


skin["tool"] = {name: tool_att(path, tip) for name, (path, tip) in TOOLS.items()}
skins = {"default": skin}
for tool, names in {"plier": ["red", "gold", "candy"], "scissor": ["teal", "pink", "gold"],
                    "hammer": ["wood", "gold", "toy"]}.items():
    for n in names:
        skins[f"{tool}_{n}"] = {"tool": {tool: tool_att(f"tools/{tool}_{n}", TOOLS[tool][1])}}

# ---- repair state -------------------------------------------------------------------------------
BROKEN = {
    "hat": "hat", "neck": "metal", "scarf": "scarf", "medal": "medal", "zipper": "zipper",
    "shoe_l": "shoe", "shoe_r": "shoe", "metal_front": "metal", "metal_back": "metal", "bump": "loose",
    "head": "dirty", "face_dirt": "dirt", "tear_a": None, "tear_b": None, "hair": "dirty",
    "brow_l": None, "brow_r": None, "mouth": None, "cheek_l": None, "cheek_r": None,
    "armorial": "metal", "belt": "belt", "screw1": "loose", "screw2": "loose", "screw3": "loose",
    "screw4": "loose", "wire": "linked", "wscrew1": "hole", "wscrew2": "hole", "wscrew3": "hole",
    "wscrew4": "hole",
}
TINTED = {"nose": True, "wire": True}
WHITE = "#ffffffff"


class Anim:
    def __init__(self, name, duration, before, events=()):
        self.name, self.duration = name, duration
        self.state = dict(before["att"])
        self.tint = dict(before["tint"])
        self.keys = {s: [{"time": 0, "name": a}] for s, a in self.state.items()}
        self.colors = {s: [{"time": 0, "color": DIRTY if t else WHITE}] for s, t in self.tint.items()}
        self.bones = {}
        self.events = [{"time": t, "name": n} for t, n in events]

    def set(self, time, slot_name, att):
        self.state[slot_name] = att
        self.keys[slot_name].append({"time": time, "name": att})

    def clean(self, time, slot_name):
        self.tint[slot_name] = False
        self.colors[slot_name].append({"time": time, "color": WHITE})

    def tool(self, att, path, show=0.0, hide=None):
        """The tool slot shows att from show to hide while the tool bone follows path [(t, sheet xy)]."""
        keys = [{"time": 0, "name": None}]
        if show > 0:
            keys.append({"time": show, "name": att})
        else:
            keys[0]["name"] = att
        if hide is not None:
            keys.append({"time": hide, "name": None})
        self.keys["tool"] = keys
        self.bone("tool", "translate", [{"time": t, "x": round(p(*xy)[0] - TOOL_REST[0], 3),
                                         "y": round(p(*xy)[1] - TOOL_REST[1], 3)} for t, xy in path])

    def bone(self, name, kind, keys):
        self.bones.setdefault(name, {})[kind] = keys

    def wiggle(self, name, start, end, angle, period=0.5):
        keys, t, sign = [{"time": round(start, 3), "value": 0}], start, 1
        while t + period / 2 < end:
            t += period / 2
            keys.append({"time": round(t, 3), "value": angle * sign})
            sign = -sign
        keys.append({"time": round(min(end, t + period / 2), 3), "value": 0})
        self.bone(name, "rotate", keys)

    def after(self):
        return {"att": dict(self.state), "tint": dict(self.tint)}

    def json(self):
        out = {"duration": self.duration, "slots": {}, "bones": self.bones}
        for s, k in self.keys.items():
            out["slots"].setdefault(s, {})["attachment"] = k
        for s, k in self.colors.items():
            out["slots"].setdefault(s, {})["color"] = k
        if self.events:
            out["events"] = sorted(self.events, key=lambda e: e["time"])
        return out


animations = {}
state = {"att": dict(BROKEN, tool=None), "tint": dict(TINTED)}


def add(a):
    global state
    animations[a.name] = a.json()
    state = a.after()
    return a


def idle(name, dur=1.0):
    a = Anim(name, dur, state)
    a.bone("body", "scale", [{"time": 0, "x": 1, "y": 1}, {"time": dur / 2, "x": 1.01, "y": 1.02},
                             {"time": dur, "x": 1, "y": 1}])
    return add(a)


def stand_in(name, hidden):
    """An idle for a step whose draggable stands in for parts of the toy: those parts are not drawn."""
    a = Anim(name, 1.0, state)
    for part in hidden:
        a.keys[part] = [{"time": 0, "name": None}]
    animations[name] = a.json()


NECK = (400, 562)
idle("idle")
stand_in("anim0_idle", ["hat"])

a = Anim("anim1", 1.5, state, [(0.1, "Hat_Fly")])
a.bone("hat", "translate", [{"time": 0, "x": 0, "y": 0}, {"time": 0.9, "x": 2.2, "y": 3.5}])
a.bone("hat", "rotate", [{"time": 0, "value": 0}, {"time": 0.9, "value": -40}])
a.set(0.9, "hat", None)
add(a)

a = Anim("anim3", 2.0, state, [(0.45, "Metal_Hit"), (1.1, "Detachment")])
a.tool("plier", [(0, (620, 420)), (0.4, NECK), (1.1, NECK), (1.7, (700, 420))])
a.set(1.1, "neck", None)
a.wiggle("head", 0.4, 1.1, 4, 0.35)
add(a)

for name, part, at in (("anim5", "scarf", (330, 640)), ("anim6", "medal", (476, 651)),
                       ("anim8", "zipper", (400, 760))):
    a = Anim(name, 2.0, state, [(0.55, "Scissors"), (0.95, "Scissors")])
    a.tool("scissor", [(0, (650, 500)), (0.4, at), (1.2, at), (1.8, (700, 500))], hide=1.9)
    a.set(1.0, part, None)
    add(a)
    if name == "anim6":
        idle("anim7_idle")

stand_in("anim8_idle", ["shoe_l"])
for name, part, leg in (("anim9", "shoe_l", "leg_l"), ("anim10", "shoe_r", "leg_r")):
    dur = 3.0 if name == "anim9" else 3.6
    a = Anim(name, dur, state, [(0.5, "Take_off_Shoes")])
    a.wiggle(leg, 0.0, 1.0, 12 if leg == "leg_l" else -12, 0.4)
    # the dragged shoe stood for this one; the right shoe gives way to its own handle when the left is off
    a.set(0, part, None)
    if name == "anim9":
        a.set(2.95, "shoe_r", None)
    else:
        a.set(0, "shoe_l", None)
    add(a)

METAL = (400, 720)


def plier_work(name, dur, hits, part=None, off_at=None):
    evs = [(t, "Metal_Hit") for t in hits]
    if part:
        evs.append((off_at, "Detachment"))
    a = Anim(name, dur, state, evs)
    path = [(0, (640, 560)), (0.6, METAL)]
    for t in hits:
        path += [(max(0.61, t - 0.2), (METAL[0] + 30, METAL[1] - 20)), (t, METAL)]
    end = off_at if part else dur - 0.6
    path += [(end + 0.3, (700, 600)), (dur - 0.2, (720, 560))]
    a.tool("plier", sorted(path), hide=dur - 0.1)
    a.wiggle("body", 0.6, end, 1.5, 0.6)
    if part:
        a.set(off_at, part, None)
    return add(a)


plier_work("anim12", 7.466, [1.2, 2.6, 4.0, 5.4, 6.4])
plier_work("anim13", 6.132, [1.0, 2.2, 3.2], "metal_front", 4.0)
idle("anim14")
plier_work("anim15", 8.667, [1.2, 2.6, 4.0, 5.4, 6.8, 7.8])
plier_work("anim16", 6.0, [1.0, 2.2, 3.2], "metal_back", 4.0)

BUMP_TIP = (BUMP[0] + 10, BUMP[1])
a = Anim("anim17", 1.0, state)
a.tool("hammer", [(0, (720, 500)), (1.0, (BUMP[0] + 80, BUMP[1] - 40))])
add(a)
a = Anim("anim18", 4.4, state, [(0.8, "Metal_Hit"), (1.8, "Metal_Hit"), (2.8, "Metal_Hit")])
a.tool("hammer", [(0, (BUMP[0] + 80, BUMP[1] - 40)), (0.6, (BUMP[0] + 90, BUMP[1] - 60)), (0.8, BUMP_TIP),
                  (1.6, (BUMP[0] + 90, BUMP[1] - 60)), (1.8, BUMP_TIP), (2.6, (BUMP[0] + 90, BUMP[1] - 60)),
                  (2.8, BUMP_TIP), (3.8, (720, 500))], hide=4.2)
a.set(2.8, "bump", "screw")
add(a)

a = Anim("anim20", 3.0, state, [(0.4, "Merge")])
a.wiggle("body", 0.2, 2.2, 2, 0.5)
add(a)
a = Anim("anim21", 3.0, state, [(0.5, "Shaking")])
a.wiggle("head", 0.5, 1.6, 6, 0.2)
add(a)
idle("anim20_idle")

a = Anim("anim24", 5.05, state, [(0.8, "Sticky"), (2.4, "Sticky")])
a.set(0, "head", "clean")
a.set(0, "face_dirt", None)
a.clean(0, "nose")
a.wiggle("body", 1.0, 3.0, 2, 0.5)
a.set(1.0, "tear_a", None)
a.set(2.6, "tear_b", None)
add(a)

a = Anim("anim24_idle", 1.0, state)
a.set(0, "hair", "clean")
add(a)
a = Anim("anim22_idle", 1.0, state)
a.set(0, "brow_l", "brow")
a.set(0, "brow_r", "brow")
add(a)
a = Anim("anim23_idle", 1.0, state)
for s, v in (("mouth", "mouth"), ("cheek_l", "cheek"), ("cheek_r", "cheek")):
    a.set(0, s, v)
add(a)

a = Anim("anim25", 5.4, state, [(1.5, "Cut_Belt_Badge"), (3.0, "Cut_Belt_Badge")])
a.tool("plier", [(0, (640, 560)), (0.8, (ARMORIAL[0] + 110, ARMORIAL[1])), (1.5, (ARMORIAL[0] + 40, ARMORIAL[1])),
                 (3.0, (ARMORIAL[0] - 60, ARMORIAL[1])), (4.0, (700, 560))], hide=4.8)
a.set(3.2, "armorial", None)
a.set(5.3, "belt", None)
add(a)
a = Anim("anim26", 7.9, state, [(1.0, "Take_off_Belt")])
a.set(1.4, "belt", None)
a.wiggle("body", 1.4, 4.0, 3, 0.6)
add(a)
idle("anim26_idle")

SCREW_TIMES = [2.66, 2.4, 2.73, 3.3]
for i, dur in enumerate(SCREW_TIMES):
    at = SCREWS[i]
    a = Anim(f"anim{27 + i}", dur, state, [(0.6, "Screws")])
    a.tool("screwdriver", [(0, (at[0] + 120, at[1] - 200)), (0.5, at), (dur - 0.6, at),
                           (dur - 0.1, (at[0] + 120, at[1] - 200))], hide=dur - 0.05)
    a.bone("tool", "rotate", [{"time": 0.5, "value": 0}, {"time": dur - 0.6, "value": 0}])
    a.set(round(dur - 0.7, 3), f"screw{i + 1}", "screw")
    add(a)
idle("anim30_idle")

a = Anim("anim31", 4.3, state, [(1.8, "Wire_Cut")])
a.tool("plier", [(0, (640, 700)), (1.0, WIRE), (1.8, WIRE), (3.2, (700, 650))], hide=3.8)
a.set(1.8, "wire", "cut")
a.clean(1.8, "wire")
add(a)
idle("anim31_idle", 1.3)
a = Anim("anim32", 3.5, state, [(1.6, "Merge")])
a.wiggle("arm_r", 0.2, 1.6, 10, 0.5)
a.set(1.6, "wire", "linked")
add(a)
a = Anim("anim33", 2.0, state)
a.wiggle("body", 0.0, 2.0, 1.5, 0.7)
add(a)
for i, dur in enumerate([2.93, 2.63, 2.63, 5.13]):
    at = WIRE_SCREWS[i]
    a = Anim(f"anim{34 + i}", dur, state, [(0.6, "Screws")])
    a.tool("screwdriver", [(0, (at[0] + 120, at[1] - 200)), (0.5, at), (min(dur, 2.9) - 0.6, at),
                           (min(dur, 2.9) - 0.1, (at[0] + 120, at[1] - 200))], hide=min(dur, 2.9) - 0.05)
    a.set(round(min(dur, 2.9) - 0.7, 3), f"wscrew{i + 1}", "screw")
    if dur > 4:
        a.wiggle("body", 3.0, dur, 2, 0.6)
    add(a)
idle("anim37_idle")

a = Anim("anim38", 1.3, state)
a.wiggle("arm_l", 0.0, 1.3, -18, 0.6)
add(a)
a = Anim("anim39", 1.3, state, [(0.3, "Merge")])
a.wiggle("arm_l", 0.0, 1.0, 10, 0.5)
add(a)
idle("anim39_idle")

used = sorted({e["name"] for v in animations.values() for e in v.get("events", [])})
rig = {"name": "tobrin", "bones": bones, "slots": slots, "skins": skins,
       "events": {n: {} for n in used}, "animations": animations}
with open(os.path.join(HERE, "tobrin.json"), "w") as f:
    json.dump(rig, f, indent=1)
    f.write("\n")

# ---- the tweezers: a squeeze ---------------------------------------------------------------------
tweezers = {
    "name": "tweezers",
    "bones": [{"name": "root"}, {"name": "tweezers", "parent": "root"}],
    "slots": [{"name": "tweezers", "bone": "tweezers", "attachment": "tweezers"}],
    "skins": {"default": {"tweezers": {"tweezers": {"path": "tools/tweezers", "y": -1.6}}}},
    "animations": {
        "idle": {"duration": 1, "bones": {"tweezers": {"scale": [{"time": 0, "x": 1, "y": 1}]}}},
        "hold": {"duration": 0.2, "bones": {"tweezers": {"scale": [{"time": 0, "x": 1, "y": 1},
                                                                     {"time": 0.2, "x": 0.8, "y": 1}]}}},
        "release": {"duration": 0.2, "bones": {"tweezers": {"scale": [{"time": 0, "x": 0.8, "y": 1},
                                                                        {"time": 0.2, "x": 1, "y": 1}]}}},
    },
}
with open(os.path.join(HERE, "tweezers.json"), "w") as f:
    json.dump(tweezers, f, indent=1)
    f.write("\n")

# ---- the dirt that comes off the face while it is rubbed ------------------------------------------
dirt_slots, dirt_bones, dirt_skin = [], [{"name": "root"}], {}
spots = [("a", (-1.1, 0.4)), ("b", (1.0, 0.5)), ("c", (0.0, -0.6))]
anim_bones, anim_slots = {}, {}
for i, (n, (x, y)) in enumerate(spots):
    dirt_bones.append({"name": f"dirt_{n}", "parent": "root", "x": x, "y": y})
    dirt_slots.append({"name": f"dirt_{n}", "bone": f"dirt_{n}", "attachment": "dirt"})
    dirt_skin[f"dirt_{n}"] = {"dirt": {"path": T + f"tobrin_smudge_{n}", "scaleX": 0.6, "scaleY": 0.6}}
    d = 0.15 * i
    anim_bones[f"dirt_{n}"] = {
        "translate": [{"time": 0, "x": 0, "y": 0}, {"time": 0.6, "x": 0.15 * (1 - 2 * (i % 2)), "y": -0.5}],
        "rotate": [{"time": 0, "value": 0}, {"time": 0.6, "value": 25 - 20 * i}],
    }
    anim_slots[f"dirt_{n}"] = {"color": [{"time": 0, "color": "#ffffffff"}, {"time": round(0.3 + d, 2), "color": "#ffffffcc"},
                                         {"time": 0.6, "color": "#ffffff00"}]}
dirt = {"name": "dirt", "bones": dirt_bones, "slots": dirt_slots, "skins": {"default": dirt_skin},
        "animations": {"animation2": {"duration": 0.6, "bones": anim_bones, "slots": anim_slots}}}
with open(os.path.join(HERE, "dirt.json"), "w") as f:
    json.dump(dirt, f, indent=1)
    f.write("\n")
