"""The racing page layout: health bar, steering stick and buttons, skill, pause and the hurt flash."""


def rect(amin, amax, size, pos, pivot=None):
    t = {"type": "RectTransform", "AnchorMin": list(amin), "AnchorMax": list(amax), "SizeDelta": list(size), "AnchoredPosition": list(pos)}
    if pivot:
        t["Pivot"] = list(pivot)
    return t


def image(sprite, color, raycast=True, **extra):
    c = {"type": "Image", "Sprite": "Sprites/" + sprite, "Color": color, "RaycastTarget": raycast}
    c.update(extra)
    return c


def text(key, size, color="#f2e6c8"):
    return [{"type": "Text", "Key": key, "FontSize": size, "Color": color, "Alignment": "MiddleCenter"},
            {"type": "Shadow", "Color": "#000000aa"}]


def round_button(name, anchor, pos, size, icon, tint, label_key=None, control=None, button=True):
    comps = [image("circle", "#1b1f27cc")]
    if button:
        comps.append({"type": "Button"})
    if control:
        comps.append({"type": "NamedControl", "ControlName": control})
    children = [{"name": "Ring", "transform": rect((0, 0), (1, 1), (0, 0), (0, 0)), "components": [image("ring", tint, raycast=False)]},
                {"name": "Icon", "transform": rect((0.5, 0.5), (0.5, 0.5), (size * 0.5, size * 0.5), (0, 0)),
                 "components": [image(icon, "#ffffff", raycast=False, PreserveAspect=True)]}]
    if label_key:
        children.append({"name": "Label", "transform": rect((0.5, 0), (0.5, 0), (200, 30), (0, -18)), "components": text(label_key, 20)})
    return {"name": name, "transform": rect(anchor, anchor, (size, size), pos), "components": comps, "children": children}


def layout():
    blood = {"name": "Blood", "transform": rect((0, 1), (0, 1), (420, 26), (290, -44)),
             "components": [image("bar_bg", "#000000aa", raycast=False, Type="Sliced"),
                            {"type": "Slider", "MinValue": 0, "MaxValue": 1, "Value": 1, "Interactable": False, "FillRect": "bloodfill"}],
             "children": [{"name": "Fill", "id": "bloodfill", "transform": {"type": "RectTransform", "AnchorMin": [0, 0], "AnchorMax": [1, 1],
                                                                         "OffsetMin": [3, 3], "OffsetMax": [-3, -3]},
                           "components": [image("bar_fill", "#d94a2b", raycast=False, Type="Sliced")]},
                          {"name": "Heart", "transform": rect((0, 0.5), (0, 0.5), (40, 40), (-26, 0)),
                           "components": [image("icon_heart", "#ff5a4a", raycast=False, PreserveAspect=True)]}]}
    stick = {"name": "Stick", "transform": rect((0, 0), (0, 0), (320, 240), (192, 180)),
             "components": [image("glow", "#ffffff08"), {"type": "RacingJoyStick", "Stick": "knob", "BackSpeed": 8, "MaxDistance": 80}],
             "children": [{"name": "Track", "transform": rect((0.5, 0.5), (0.5, 0.5), (220, 24), (0, 0)),
                           "components": [image("bar_bg", "#ffffff30", raycast=False, Type="Sliced")]},
                          {"name": "Knob", "id": "knob", "transform": rect((0.5, 0.5), (0.5, 0.5), (84, 84), (0, 0)),
                           "components": [image("knob", "#f2e6c8dd", raycast=False)]},
                          {"name": "Hint", "transform": rect((0.5, 0), (0.5, 0), (300, 28), (0, 30)), "components": text("RACING_STEER_HINT", 18, "#f2e6c8aa")}]}
    left = round_button("Left", (1, 0), (-330, 110), 130, "icon_back", "#f2e6c8", control="RacingLeft", button=False)
    right = round_button("Right", (1, 0), (-180, 110), 130, "icon_back", "#f2e6c8", control="RacingRight", button=False)
    right["children"][1]["rotation"] = [0, 0, 180]
    skill = round_button("Skill", (1, 0), (-250, 270), 120, "icon_energy", "#7fd4ff", label_key="RACING_SKILL", control="RacingSkill")
    skill["children"].append({"name": "Mask", "id": "mask", "transform": rect((0, 0), (1, 1), (0, 0), (0, 0)),
                              "components": [image("circle", "#000000b0", raycast=False, Type="Filled", FillMethod="Radial360", FillAmount=1)]})
    pause = round_button("Pause", (1, 1), (-60, -56), 76, "icon_pause", "#f2e6c8", control="Pause")
    hurt = {"name": "Hurt", "active": False,
            "transform": {"type": "RectTransform", "AnchorMin": [0, 0], "AnchorMax": [1, 1], "OffsetMin": [0, 0], "OffsetMax": [0, 0]},
            "components": [image("vignette", "#ff2a1a", raycast=False)]}
    return {"// purpose": "The racing page: health bar, steering stick (keys A/D or the arrows) and buttons, the electric skill with its cool-down, pause and the red flash of a heavy hit.",
            "name": "InRacingPage", "active": False,
            "transform": {"type": "RectTransform", "AnchorMin": [0, 0], "AnchorMax": [1, 1], "OffsetMin": [0, 0], "OffsetMax": [0, 0]},
            "components": [{"type": "PageLayout", "PageClass": "InRacingPage", "PageType": "Normal",
                            "Fields": {"BloodSlider": "Blood", "SkillButton": "Skill", "SkillButtonMask": "Skill/Mask",
                                       "LeftImage": "Left/Icon", "RightImage": "Right/Icon", "BloodImage": "Hurt"},
                            "Handlers": [{"Node": "Pause", "Method": "OnPauseClick", "Event": "Click"},
                                         {"Node": "Skill", "Method": "ClickOnSkill", "Event": "Click"},
                                         {"Node": "Left", "Method": "OnLeftDown", "Event": "PointerDown"},
                                         {"Node": "Left", "Method": "OnLeftUp", "Event": "PointerUp"},
                                         {"Node": "Right", "Method": "OnRightDown", "Event": "PointerDown"},
                                         {"Node": "Right", "Method": "OnRightUp", "Event": "PointerUp"}],
                            "Values": {"Name": "InRacingPage", "Type": "Normal", "SkillCoolDown": 20}}],
            "children": [hurt, blood, stick, left, right, skill, pause]}
