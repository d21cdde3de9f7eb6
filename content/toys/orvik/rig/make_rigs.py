#!/usr/bin/env python3
"""Writes the Orvik rigs next to this file: orvik_front.json, orvik_back_dirty.json, orvik_back_clean.json
and orvik_wing_back.json.

The rigs are laid out on the 800 x 1000 sheet of the Orvik art (y down, 100 px per unit) with the root
between the feet; each part sits at the centre its sprite was drawn for (parts.txt, written by
../make_art.py). Every repair animation keys the whole repair state at its start and where it changes,
because a replaced animation, a re-skin or a return to the setup pose puts what it keyed back.
"""
import json
import os

HERE = os.path.dirname(os.path.abspath(__file__))
T = "toys/orvik/"
CENTRE = {}
with open(os.path.join(HERE, "parts.txt")) as f:
    for line in f:
        n, x, y = line.split()
        CENTRE[n] = (float(x), float(y))
COLOURS = ["coral", "lavender", "lemon", "mint", "sky"]
TINT = {"coral": "#ff6b5aff", "lavender": "#a48ef0ff", "lemon": "#f2c83aff", "mint": "#5fd6a0ff", "sky": "#5fb8ecff"}
TOOL_SKINS = {"plier": ["red", "gold", "candy"], "scissor": ["teal", "pink", "gold"]}
TOOL_TIPS = {"plier": (0, 1.98), "scissor": (0, 1.98)}
TOOL_SCALE = 0.65
WHITE = "#ffffffff"


def p(sx, sy):
    return round((sx - 400) / 100, 3), round((1000 - sy) / 100, 3)


def rel(a, b):
    return round(a[0] - b[0], 3), round(a[1] - b[1], 3)


def tool_att(path, tip):
    return {"path": path, "x": round(-tip[0] * TOOL_SCALE, 3), "y": round(-tip[1] * TOOL_SCALE, 3),
            "scaleX": TOOL_SCALE, "scaleY": TOOL_SCALE}


class Rig:
    def __init__(self, name, bones, tool_rest):
        self.name = name
        self.bones = [{"name": "root"}]
        self.at = {"root": (0, 0)}
        for b, parent, xy in bones:
            off = rel(p(*xy), self.at[parent])
            self.bones.append({"name": b, "parent": parent, "x": off[0], "y": off[1]})
            self.at[b] = p(*xy)
        self.bones.append({"name": "tool", "parent": "root", "x": p(*tool_rest)[0], "y": p(*tool_rest)[1]})
        self.tool_rest = p(*tool_rest)
        self.slots, self.skin, self.skins, self.animations = [], {}, {}, {}
        self.state = {}

    def slot(self, name, bone, att, sprites, setup=True, color=None):
        """sprites: attachment name -> sprite name; the attachment sits at the sprite's sheet centre."""
        entry = {"name": name, "bone": bone}
        if setup and att:
            entry["attachment"] = att
        if color:
            entry["color"] = color
        self.slots.append(entry)
        atts = self.skin.setdefault(name, {})
        for a, spr in sprites.items():
            off = rel(p(*CENTRE[spr]), self.at[bone])
            atts[a] = {"path": T + spr, "x": off[0], "y": off[1]}
        self.state[name] = att if setup else None

    def tools(self, kinds):
        self.slots.append({"name": "tool", "bone": "tool"})
        self.skin["tool"] = {k: tool_att(f"tools/{k}_{TOOL_SKINS[k][0]}", TOOL_TIPS[k]) for k in kinds}
        self.state["tool"] = None
        for k in kinds:
            for n in TOOL_SKINS[k]:
                self.skins[f"{k}_{n}"] = {"tool": {k: tool_att(f"tools/{k}_{n}", TOOL_TIPS[k])}}

    def write(self, file):
        self.skins["default"] = self.skin
        used = sorted({e["name"] for v in self.animations.values() for e in v.get("events", [])})
        rig = {"name": self.name, "bones": self.bones, "slots": self.slots, "skins": self.skins,
               "events": {n: {} for n in used}, "animations": self.animations}
        with open(os.path.join(HERE, file), "w") as f:
            json.dump(rig, f, indent=1)
            f.write("\n")


class Anim:
    def __init__(self, rig, name, duration, tint=None, events=()):
        """events: (time, AudioType member name) marks where the animation's sounds fall."""
        self.rig, self.name, self.duration = rig, name, duration
        self.events = [{"time": t, "name": n} for t, n in events]
        self.keys = {s: [{"time": 0, "name": a}] for s, a in rig.state.items()}
        self.colors = {}
        self.bones = {}
        if tint:
            for s, c in tint.items():
                self.colors[s] = [{"time": 0, "color": c}]

    def set(self, time, slot, att):
        self.keys[slot].append({"time": round(time, 3), "name": att})
        return self

    def bone(self, name, kind, keys):
        self.bones.setdefault(name, {})[kind] = keys
        return self

    def wiggle(self, name, start, end, angle, period=0.5):
        keys, t, sign = [{"time": round(start, 3), "value": 0}], start, 1
        while t + period / 2 < end:
            t += period / 2
            keys.append({"time": round(t, 3), "value": angle * sign})
            sign = -sign
        keys.append({"time": round(min(end, t + period / 2), 3), "value": 0})
        return self.bone(name, "rotate", keys)

    def breathe(self, name="body", amount=0.015):
        d = self.duration
        return self.bone(name, "scale", [{"time": 0, "x": 1, "y": 1}, {"time": d / 2, "x": 1 + amount / 2, "y": 1 + amount},
                                         {"time": d, "x": 1, "y": 1}])

    def tool(self, att, path, hide=None):
        keys = [{"time": 0, "name": att}]
        if hide is not None:
            keys.append({"time": round(hide, 3), "name": None})
        self.keys["tool"] = keys
        rest = self.rig.tool_rest
        return self.bone("tool", "translate", [{"time": round(t, 3), "x": round(p(*xy)[0] - rest[0], 3),
                                                "y": round(p(*xy)[1] - rest[1], 3)} for t, xy in path])

    def add(self, chain=True):
        out = {"duration": self.duration, "slots": {}, "bones": self.bones}
        for s, k in self.keys.items():
            out["slots"].setdefault(s, {})["attachment"] = k
        for s, k in self.colors.items():
            out["slots"].setdefault(s, {})["color"] = k
        if self.events:
            out["events"] = sorted(self.events, key=lambda e: e["time"])
        self.rig.animations[self.name] = out
        if chain:
            for s, k in self.keys.items():
                self.rig.state[s] = k[-1]["name"]
        return self


# ==== the front ===================================================================================
BODY, HEAD = (400, 618), (400, 265)
front = Rig("orvik_front", [("leg_l", "root", (330, 800)), ("leg_r", "root", (470, 800)), ("body", "root", BODY),
                            ("arm_l", "body", (250, 500)), ("arm_r", "body", (550, 500)), ("head", "body", (400, 430)),
                            ("antenna", "head", (400, 120))], (720, 560))
front.slot("leg_l", "leg_l", "leg", {"leg": "orvik_leg_left"})
front.slot("leg_r", "leg_r", "leg", {"leg": "orvik_leg_right"})
front.slot("arm_l", "arm_l", "arm", {"arm": "orvik_arm_left"})
front.slot("arm_r", "arm_r", "arm", {"arm": "orvik_arm_right"})
front.slot("hand_l", "arm_l", "hand", {"hand": "orvik_hand_claw_left"})
front.slot("hand_r", "arm_r", "hand", {"hand": "orvik_hand_claw_right"})
front.slot("body", "body", "body", {"body": "orvik_body_rusty"})
# the separately drawn part of the body's front details starts here
for i in range(5):
    front.slot(f"crack{i + 1}", "body", "glass", {"glass": f"orvik_crack{i + 1}"})
front.slot("button", "body", "button", {"button": "orvik_red_button"})
front.slot("lever_base", "body", "base", {"base": "orvik_lever_base"})
front.slot("wire1", "body", "tangled", {"tangled": "orvik_wire1", "cut": "orvik_wire1_cut"})
front.slot("wire2", "body", "tangled", {"tangled": "orvik_wire2", "cut": "orvik_wire2_cut"})
front.slot("hole", "body", None, {"hole": "orvik_hole"}, setup=False)
front.slot("spring", "body", None, {"spring": "orvik_spring"}, setup=False)
# the head part
front.slot("neck", "head", "neck", {"neck": "orvik_neck"})
front.slot("ear_l", "head", "ear", {"ear": "orvik_ear_left"})
front.slot("ear_r", "head", "ear", {"ear": "orvik_ear_right"})
front.slot("antenna", "antenna", "antenna", {"antenna": "orvik_antenna"}, color=WHITE)
# the visor part, drawn over the face
front.slot("visor", "head", None, {"visor": "orvik_visor"}, setup=False)
front.tools(["plier", "scissor"])

a = Anim(front, "idle", 1.2).breathe()
a.add()
# The touches take the shards off from the fifth to the first (the step counts down).
for k in (4, 3, 2, 1, 0):
    c = CENTRE[f"orvik_crack{k + 1}"]
    a = Anim(front, f"touch{k + 1}", 3.0, events=[(0.5, "Orvik_plier_touch"), (2.1, "Orvik_remove_glass")])
    a.tool("plier", [(0, (700, 420)), (0.5, c), (1.1, c), (1.8, (720, 400))], hide=2.0)
    a.wiggle("body", 0.5, 1.3, 2, 0.3)
    a.set(1.1, f"crack{k + 1}", None)
    a.add()
# the idle of the shake phase, with the shards gone
a = Anim(front, "idle_shake", 1.2).breathe()
a.add()
a = Anim(front, "shake", 0.4, events=[(0, "Shaking")]).wiggle("body", 0, 0.4, 5, 0.2).wiggle("head", 0, 0.4, -4, 0.2)
a.add()
a = Anim(front, "shake_done", 1.5).wiggle("head", 0, 1.2, 8, 0.4).breathe("body", 0.04)
a.add()

a = Anim(front, "lever_prepare", 1.0).breathe()
a.add()
a = Anim(front, "lever_pull", 0.6, events=[(0, "Orvik_button_lever")]).wiggle("body", 0.1, 0.6, 1.5, 0.25)
a.add()
a = Anim(front, "lever_done", 1.4, events=[(0.6, "Orvik_spring")]).wiggle("body", 0.5, 1.4, 3, 0.3).wiggle("antenna", 0.5, 1.4, 14, 0.2)
a.add()
BTN = CENTRE["orvik_red_button"]
a = Anim(front, "button_press", 2.0, events=[(0.3, "Wire_Cut"), (1.3, "Orvik_string_pluck")])
a.tool("plier", [(0, (700, 600)), (0.3, BTN), (1.0, BTN), (1.6, (720, 600))], hide=1.8)
a.wiggle("head", 1.0, 2.0, 6, 0.3)
a.add()

a = Anim(front, "idle_step5", 1.2).breathe()
a.add()
W1, W2 = (350, 800), (450, 800)
a = Anim(front, "wire1_cut", 12.5, events=[(2, "Wire_Cut"), (4, "Orvik_plier_touch"), (6, "Wire_Cut"), (8, "Orvik_plier_touch"), (9.5, "Wire_Cut")])
a.tool("plier", [(0, (700, 820)), (1.8, W1), (2.2, W1), (3.6, (380, 820)), (4.0, W1), (5.8, W1), (6.2, W1),
                 (7.8, (370, 830)), (8.2, W1), (9.5, W1), (10.5, (720, 820))], hide=11.0)
a.set(9.5, "wire1", "cut")
a.wiggle("body", 2.0, 10.0, 1.5, 0.8)
a.add()
a = Anim(front, "wire2_cut", 9.3, events=[(2, "Wire_Cut"), (4.2, "Orvik_plier_touch"), (5.5, "Wire_Cut")])
a.tool("plier", [(0, (700, 820)), (1.8, W2), (2.2, W2), (4.0, (480, 830)), (4.4, W2), (5.5, W2), (6.5, (720, 820))], hide=7.0)
a.set(5.5, "wire2", "cut")
a.wiggle("body", 2.0, 6.0, 1.5, 0.8)
a.set(6.0, "hole", "hole")
a.add()

for c in COLOURS:
    a = Anim(front, f"cream_intro_{c}", 3.0, tint={"antenna": TINT[c]}, events=[(0.85, "Spread_Cream")])
    a.wiggle("head", 0.2, 2.6, 5, 0.6)
    a.add(chain=False)
for c in COLOURS:
    Anim(front, f"visor_idle_{c}", 1.2, tint={"antenna": TINT[c]}).breathe().add(chain=False)
for c in COLOURS:
    a = Anim(front, f"visor_on_{c}", 2.0, tint={"antenna": TINT[c]}, events=[(0.7, "Orvik_insert")])
    a.set(0.7, "visor", "visor")
    a.wiggle("head", 0.7, 1.8, 6, 0.35)
    a.add(chain=False)
front.state["visor"] = "visor"
for c in COLOURS:
    a = Anim(front, f"spring_{c}", 2.0, tint={"antenna": TINT[c]}, events=[(1.0, "Orvik_red_btn_equip")])
    a.tool("plier", [(0, (700, 840)), (0.4, (400, 780)), (1.0, (400, 780)), (1.5, (720, 840))], hide=1.7)
    a.set(1.0, "spring", "spring")
    a.bone("body", "translate", [{"time": 1.0, "x": 0, "y": 0}, {"time": 1.3, "x": 0, "y": 0.25}, {"time": 1.6, "x": 0, "y": 0}])
    a.add(chain=False)
front.write("orvik_front.json")

# ==== the dirty back ==============================================================================


def limbs(rig):
    """The legs and arms seen from behind, drawn under the back."""
    for side in ("left", "right"):
        rig.slot(f"leg_{side}", "root", "leg", {"leg": f"orvik_leg_{side}"})
        rig.slot(f"arm_{side}", "body", "arm", {"arm": f"orvik_arm_{side}"})
        rig.slot(f"hand_{side}", "body", "hand", {"hand": f"orvik_handback_claw_{side}"})


def head_bits(rig):
    """The neck, ear bolts and antenna around the back of the head."""
    rig.slot("neck", "body", "neck", {"neck": "orvik_neck"})
    for side in ("left", "right"):
        rig.slot(f"ear_{side}", "body", "ear", {"ear": f"orvik_ear_{side}"})
    rig.slot("antenna", "body", "antenna", {"antenna": "orvik_antenna"})


back = Rig("orvik_back_dirty", [("body", "root", BODY), ("wing", "body", (560, 560))], (720, 500))
limbs(back)
head_bits(back)
back.slot("back", "body", "back", {"back": "orvik_back_dirty"})
back.slot("wing", "wing", "broken", {"broken": "orvik_wing_broken"})
back.tools(["scissor"])
Anim(back, "idle", 1.2).breathe().add()
WING = (620, 560)
a = Anim(back, "wing_cut", 2.5, events=[(0.8, "Scissors")])
a.tool("scissor", [(0, (720, 420)), (0.6, WING), (1.6, WING), (2.2, (740, 420))], hide=2.4)
a.wiggle("wing", 0.8, 1.8, 6, 0.3)
a.add()
for i in range(3):
    # the screws themselves are the template's; the wing gives a little at each turn
    a = Anim(back, f"screw_out{i + 1}", 1.1, events=[(0, "Screws")])
    a.wiggle("wing", 0, 1.1, 2 + i, 0.25)
    a.add()
a = Anim(back, "wing_off", 1.4, events=[(0, "Orvik_wing_fall")])
a.bone("wing", "rotate", [{"time": 0, "value": 0}, {"time": 1.0, "value": -50}])
a.bone("wing", "translate", [{"time": 0, "x": 0, "y": 0}, {"time": 1.2, "x": 0.6, "y": -4}])
a.set(1.2, "wing", None)
a.add()
back.write("orvik_back_dirty.json")

# ==== the clean back, in the body colour ==========================================================
clean = Rig("orvik_back_clean", [("body", "root", BODY), ("lid", "body", (400, 615))], (720, 500))
limbs(clean)
head_bits(clean)
clean.slot("back", "body", "back", {"back": "orvik_back_sky"})
clean.slot("battery", "body", None, {"battery": "orvik_battery_in"}, setup=False)
clean.slot("lid", "lid", None, {"lid": "orvik_lid_closed"}, setup=False)
clean.slot("glow", "body", None, {"glow": "orvik_glow"}, setup=False)
for c in COLOURS:
    off = rel(p(*CENTRE[f"orvik_back_{c}"]), clean.at["body"])
    clean.skins[c] = {"back": {"back": {"path": T + f"orvik_back_{c}", "x": off[0], "y": off[1]}}}
Anim(clean, "idle", 1.2).breathe().add()
Anim(clean, "put_pin", 1.0, events=[(0, "Orvik_battery_insert")]).set(0.2, "battery", "battery").wiggle("body", 0.2, 1.0, 1.5, 0.3).add()
Anim(clean, "idle_press", 1.0, events=[(0, "Orvik_battery_lid_close")]).set(0, "lid", "lid").add()
a = Anim(clean, "press", 0.3, events=[(0, "Orvik_battery_lid_close")])
a.bone("lid", "scale", [{"time": 0, "x": 1, "y": 1}, {"time": 0.1, "x": 0.92, "y": 0.92}, {"time": 0.3, "x": 1, "y": 1}])
a.add()
a = Anim(clean, "energy", 1.2, events=[(0, "Orvik_battery_charging")]).set(0, "glow", "glow").breathe("body", 0.03)
a.add()
clean.write("orvik_back_clean.json")

# ==== the new wings opening on the back ============================================================
WING_KINDS = ["feather", "jet", "leaf", "bolt"]
wings = Rig("orvik_wing_back", [("wing_l", "root", (260, 540)), ("wing_r", "root", (540, 540))], (720, 500))
wings.slot("wing", "root", "feather", {k: f"orvik_wing_{k}" for k in WING_KINDS})
for k in WING_KINDS:
    a = Anim(wings, f"wing_open_{k}", 1.0, events=[(0, "Orvik_wing_open")])
    a.set(0, "wing", k)
    a.bone("root", "scale", [{"time": 0, "x": 0.3, "y": 0.8}, {"time": 0.6, "x": 1.08, "y": 1.02}, {"time": 1.0, "x": 1, "y": 1}])
    a.add(chain=False)
wings.write("orvik_wing_back.json")
