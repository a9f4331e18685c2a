"""Writes the in-level pages' layouts: content/Resources/UI/InGamePage.json (the heads-up display),
UI/PickUpItem.json, UI/EnemyRadar.json and UI/DialoguePage.json.

Run from the repository root: python3 tools/uigen/ingame_page.py

The display is laid out for a 1280 x 720 canvas: each group is anchored to the corner or edge it belongs to,
so a wider or narrower window only moves the groups apart. Left lower quarter: the joystick zone. Right lower
quarter: fire, reload, props and finisher in an arc. Bottom centre: weapon and ammunition. Top left: health
and the mission panel. Top centre: level name, countdown, boss bar. Top right: pause. Centre: reload
progress, warnings and the pick-up numbers, clear of the crosshair.
"""
import json
import os

from uikit import band, box, node, rect
from snipe_overlay import HANDLERS as SNIPE_HANDLERS, snipe_group

TEXT = "#f4e9d8"
PLATE = "#0b1018b8"
ACCENT = "#ffb347"
RED = "#e8453c"
ids = {"n": 0}
# The top centre's bars span what the mission panel (left, to x 402) and the minimap (right) leave free, the same
# on both sides so they stay centred: on a narrow window they narrow instead of running into the panels.
TOP_SIDES = 420
# The level name's row is level with the health panel (to x 362).
TITLE_SIDES = 380


def uid(prefix):
    ids["n"] += 1
    return f"{prefix}{ids['n']}"


def stretch():
    return rect((0, 0), (1, 1))


def image(sprite, color="#ffffff", raycast=False, kind=None, **extra):
    c = {"type": "Image", "Color": color, "RaycastTarget": raycast}
    if sprite:
        c["Sprite"] = "Sprites/" + sprite
    if kind:
        c["Type"] = kind
    c.update(extra)
    return c


def text(size, color=TEXT, align="MiddleLeft", value="", wrap=False, shrink=True):
    return [{"type": "Text", "FontSize": size, "Color": color, "Alignment": align, "Value": value,
             "ShrinkToFit": shrink, "Wrap": wrap},
            {"type": "Shadow", "Color": "#000000cc", "Distance": [2, -2]}]


def slider(name, transform, fill_color, back="#00000088"):
    fid = uid("fill")
    return node(name, transform, [image("bar_bg", back, kind="Sliced"),
                                  {"type": "Slider", "MinValue": 0, "MaxValue": 1, "Value": 1, "Interactable": False,
                                   "FillRect": fid}], [
        node("Fill", stretch(), [image("bar_fill", fill_color, kind="Sliced")], id=fid)])


def npc_bar():
    fid = uid("fill")
    return node("Npc", rect((0, 0), (1, 0), (0, -46), (0, -6)), [
        image("panel", PLATE, kind="Sliced"),
        {"type": "Slider", "MinValue": 0, "MaxValue": 1, "Value": 1, "Interactable": False, "FillRect": fid}], [
        node("Portrait", box((0, 0.5), (32, 32), (10, 0), pivot=(0, 0.5)), [image("Head_Survivor", "#ffffff")]),
        node("Health", rect((0, 0.5), (1, 0.5), (52, -7), (-12, 7)), [image("bar_bg", "#00000088", kind="Sliced")], [
            node("Fill", stretch(), [image("bar_fill", "#57c26a", kind="Sliced")], id=fid)]),
    ], active=False)


def round_button(name, transform, glyph, control=None, plate="#141b26d0", glyph_size=44, label=None):
    comps = [image("circle", plate, raycast=True), {"type": "Button"}]
    if control:
        comps.append({"type": "NamedControl", "ControlName": control})
    kids = [node("Ring", stretch(), [image("ring", "#ffffff55")]),
            node("Glyph", box((0.5, 0.5), (glyph_size, glyph_size)), [image(glyph, "#ffffff")])]
    if label:
        kids.append(node("Key", box((0.5, 0), (40, 20), (0, -12)), text(14, "#ffffffaa", "MiddleCenter", label)))
    return node(name, transform, comps, kids)


def cooldown(size):
    return node("Cooldown", stretch(), [image("circle", "#000000aa", kind="Filled", FillMethod="Radial360", FillAmount=0)])


def player_panel():
    return node("Player", box((0, 1), (340, 58), (22, -18), pivot=(0, 1)), [image("panel", PLATE, kind="Sliced")], [
        node("Heart", box((0, 0.5), (34, 34), (14, 0), pivot=(0, 0.5)), [image("icon_heart", RED)]),
        slider("Health", rect((0, 0.5), (1, 0.5), (58, -9), (-70, 9)), RED),
        # The numbers stay blank until the player's own arrive with the hand-over, so the covered opening shows no
        # health or ammunition the player does not have.
        node("Value", rect((1, 0), (1, 1), (-64, 0), (-10, 0)), text(22, TEXT, "MiddleRight", "")),
    ])


def left_pivot(transform):
    # Fields apply in order: the pivot must come before the offsets, which are kept against it.
    return {"type": transform.pop("type"), "Pivot": [0, 0.5], **transform}


def mission_panel():
    # Kill missions swap two places: the line moves to the guide's place and the count to the line's. So the
    # guide is a rect of the line's size one count-width to the right (its dial sits at its right end), and the
    # count is pivoted like the line: a kill mission reads [count][icon, line] with nothing under the text.
    count_width = 76
    guide = node("Guide", left_pivot(rect((0, 0.35), (1, 1), (count_width, 0), (count_width - 80, -6))), [], [
        # The arrow turns with its dial, and hiding the dial hides its dark backing too.
        node("Dial", box((1, 0.5), (56, 56), (-30, -10)), [image("circle", "#00000066")], [
            node("Arrow", box((0.5, 0.5), (38, 38)), [image("hud_arrow", ACCENT)]),
        ]),
    ])
    return node("Mission", box((0, 1), (380, 104), (22, -86), pivot=(0, 1)), [image("panel", PLATE, kind="Sliced")], [
        node("Accent", rect((0, 0), (0, 1), (0, 8), (4, -8)), [image("panel_small", ACCENT, kind="Sliced")]),
        node("Caption", rect((0, 1), (1, 1), (62, -24), (-80, -4)), text(13, "#ffffff77"), active=False),
        node("Description", left_pivot(rect((0, 0.35), (1, 1), (0, 0), (-80, -6))), [], [
            node("Icon", box((0, 0.5), (36, 36), (14, 0), pivot=(0, 0.5)), [image("hud_skull", ACCENT)]),
            node("Line", rect((0, 0), (1, 1), (60, 0), (0, 0)), text(19, TEXT, "MiddleLeft", "", wrap=True)),
        ]),
        node("Target", box((1, 0.675), (count_width, 46), (-80, 0), pivot=(0, 0.5)), [], [
            node("Left", rect((0, 0), (1, 1), (8, 0), (0, 0)), text(30, ACCENT, "MiddleCenter", "")),
        ]),
        node("Progress", rect((0, 0), (1, 0), (62, 12), (-80, 22)), [], [
            slider("Bar", stretch(), ACCENT),
        ], active=False),
        guide,
        # The NPC's bar is one object (portrait, plate and bar), so showing the slider shows all of it.
        npc_bar(),
    ], active=False)


def top_centre():
    countdown = node("Countdown", box((0.5, 1), (190, 48), (0, -58), pivot=(0.5, 1)), [image("panel", PLATE, kind="Sliced")], [
        node("Clock", box((0, 0.5), (30, 30), (12, 0), pivot=(0, 0.5)), [image("hud_clock", TEXT)]),
        node("Time", rect((0, 0), (1, 1), (48, 0), (-12, 0)), text(28, "#ffffff", "MiddleCenter", "")),
    ], active=False)
    boss = node("BossLevel", band((0, 1), (1, 1), (-2 * TOP_SIDES, 44), (0, -112), pivot=(0.5, 1)), [], [
        node("Skull", box((0, 0.5), (36, 36), (0, 0), pivot=(0, 0.5)), [image("hud_skull", RED)]),
        slider("Bar", rect((0, 0.5), (1, 0.5), (44, -10), (0, 10)), "#c0392b"),
    ], active=False)
    title = node("Title", band((0, 1), (1, 1), (-2 * TITLE_SIDES, 34), (0, -14), pivot=(0.5, 1)), text(22, "#f2e6c8cc", "MiddleCenter"))
    return [title, countdown, boss]


def controls():
    prop1 = round_button("Prop1", box((1, 0), (84, 84), (-312, 196)), "InGame_Grenade", "Prop1", label="1")
    prop1["children"].append(cooldown(84))
    prop1["children"].append(node("Count", box((1, 1), (40, 26), (-6, -4), pivot=(1, 1)), text(18, ACCENT, "MiddleRight", "0")))
    prop2 = round_button("Prop2", box((1, 0), (84, 84), (-236, 300)), "InGame_Medkit", "Prop2", label="2")
    prop2["children"].append(cooldown(84))
    prop2["children"].append(node("Count", box((1, 1), (40, 26), (-6, -4), pivot=(1, 1)), text(18, ACCENT, "MiddleRight", "0")))
    props = node("Props", stretch(), [], [
        node("Slot1", stretch(), [], [prop1]),
        node("Slot2", stretch(), [], [prop2]),
    ])
    qte = node("Finisher", stretch(), [], [round_button("Button", box((1, 0), (84, 84), (-116, 312)), "hud_fist", "QTE", label="E")])
    qte["children"][0]["children"].append(cooldown(84))
    fire = node("Fire", box((1, 0), (168, 168), (-144, 150)), [
        image("circle", "#b8322ad8", raycast=True), {"type": "NamedControl", "ControlName": "Fire"},
        {"type": "PlayerShootBtn"}], [
        node("Ring", stretch(), [image("ring", "#ffffff88")]),
        node("Glyph", box((0.5, 0.5), (72, 72)), [image("hud_fire", "#ffffff")]),
    ], active=False)
    reload = round_button("Reload", box((1, 0), (84, 84), (-292, 82)), "hud_reload", "Reload", label="R")
    joystick = node("Joystick", box((0, 0), (240, 240), (170, 170)), [image("hud_joystick", "#ffffff40")], [
        node("Knob", box((0.5, 0.5), (84, 84)), [image("circle", "#ffffff22")]),
        node("Hint", box((0.5, 0), (200, 22), (0, -6), pivot=(0.5, 1)), text(14, "#ffffff66", "MiddleCenter", "W A S D")),
    ])
    medic = node("MedicHint", box((1, 0), (110, 110), (-236, 300)), [image("glow", "#57ff7a")], active=False)
    return node("NomalLevel", stretch(), [], [joystick, fire, reload, props, qte, medic])


def weapon_info():
    return node("WeaponInfo", box((0.5, 0), (380, 82), (0, 22), pivot=(0.5, 0)), [image("panel", PLATE, kind="Sliced")], [
        node("Change", box((0, 0.5), (150, 66), (8, 0), pivot=(0, 0.5)), [
            image("panel_small", "#ffffff10", raycast=True, kind="Sliced"), {"type": "Button"},
            {"type": "NamedControl", "ControlName": "ChangeWeapon"}], [
            node("Gun", box((0.5, 0.5), (128, 60)), [image(None, "#ffffff", PreserveAspect=True)]),
            node("Swap", box((1, 0), (26, 26), (-2, 2), pivot=(1, 0)), [image("hud_swap", ACCENT)]),
            node("Key", box((0, 0), (26, 20), (2, 2), pivot=(0, 0)), text(13, "#ffffff88", "MiddleCenter", "Q")),
        ]),
        node("Bullets", rect((0, 0.45), (1, 1), (168, 0), (-14, -6)), [], [
            node("Magazine", rect((0, 0), (0.5, 1)), text(32, "#ffffff", "MiddleRight", "")),
            node("Reserve", rect((0.5, 0), (1, 1), (8, 0), (0, 0)), text(20, "#ffffff99", "MiddleLeft", "")),
        ]),
        slider("Magazine", rect((0, 0), (1, 0), (168, 14), (-14, 26)), ACCENT),
    ])


def centre():
    slots = []
    for i in range(12):
        slots.append(node(f"Slot{i}", box((0.5, 0.5), (18, 30), (0, 0)), [image("hud_bullet", "#ffffff40")], [
            node("Shell", stretch(), [image("hud_bullet", ACCENT)]),
        ]))
    return [
        node("ReloadCircle", box((0.5, 0.5), (76, 76), (0, -84)), [image("ring", "#ffffff30")], [
            node("Fill", stretch(), [image("circle", "#ffb347aa", kind="Filled", FillMethod="Radial360", FillAmount=0)]),
            node("Glyph", box((0.5, 0.5), (36, 36)), [image("hud_reload", "#ffffff")]),
        ], active=False),
        # A gun reloads by the circle or shell by shell (the row), never both: they share the place under the sights.
        node("ShellRow", box((0.5, 0.5), (340, 34), (0, -84)), [], slots, active=False),
        node("NoArmor", box((0.5, 0.5), (420, 40), (0, 76)), [image("panel", "#4a0d0dc0", kind="Sliced")], [
            node("Label", stretch(), text(22, "#ffd0c8", "MiddleCenter")),
        ], active=False),
        # One slim row on the weapon panel, so a plot's caption above it has room.
        node("AddBullet", box((0.5, 0), (360, 30), (0, 108), pivot=(0.5, 0)), [image("panel", PLATE, kind="Sliced")], [
            node("Label", rect((0, 0), (0.55, 1), (10, 0), (-4, 0)), text(16, TEXT, "MiddleLeft")),
            slider("Bar", rect((0.55, 0.5), (1, 0.5), (0, -6), (-12, 6)), "#57c26a"),
        ], active=False),
        node("CanShoot", box((0.5, 0.5), (18, 18)), [image("circle", "#ff4a3a")], active=False),
        node("HeadShot", box((0.5, 0.5), (360, 60), (0, 170)), text(40, "#ffcf4a", "MiddleCenter", "HEADSHOT"), [
            node("Burst", box((0.5, 0.5), (160, 160)), [image("glow", "#ffcf4a66")], active=False),
        ], active=False),
        node("Kills", box((0.5, 0.5), (360, 60), (0, 170)), text(36, "#ff8a5c", "MiddleCenter", ""), active=False),
        node("SpecialKill", box((0.5, 0.5), (420, 70), (0, 210)), text(40, "#ffcf4a", "MiddleCenter", ""), active=False),
        node("PickUps", box((0.5, 0.5), (10, 10), (120, 40))),
        node("NpcHurt", band((0, 1), (1, 1), (-2 * TOP_SIDES, 46), (0, -168), pivot=(0.5, 1)), [image("panel", "#5a1010c8", kind="Sliced")], [
            node("Tip", stretch(), text(20, "#ffe0d8", "MiddleCenter")),
        ], active=False),
        node("TreasureBox", box((1, 0.5), (190, 62), (-385, -40)), [
            image("button_pill", "#c9862a", raycast=True, kind="Sliced"), {"type": "Button"},
            {"type": "NamedControl", "ControlName": "TreasureBox"}], [
            node("Label", stretch(), text(20, "#ffffff", "MiddleCenter", "OPEN  (T)")),
        ], active=False),
        node("Hint", box((0.5, 0.5), (900, 160)), text(28, "#ffffff", "MiddleCenter", "", wrap=True)),
    ]


def battery():
    return node("BatteryLevel", stretch(), [], [
        node("CannonFire", box((1, 0), (190, 190), (-150, 160)), [
            image("circle", "#c96a22d8", raycast=True), {"type": "NamedControl", "ControlName": "CannonFire"},
            {"type": "CannonShootBtn"}], [
            node("Ring", stretch(), [image("ring", "#ffffff88")]),
            node("Glyph", box((0.5, 0.5), (80, 80)), [image("hud_fire", "#ffffff")]),
            node("Key", box((0.5, 0), (120, 22), (0, -14)), text(14, "#ffffffaa", "MiddleCenter", "SPACE")),
        ]),
    ], active=False)


def in_game_page():
    overlays = [
        node("Danger", stretch(), [image("vignette", "#ff1a1ab0")], active=False),
        node("Hurt", stretch(), [image("vignette", "#ff0000ff")], active=False),
        node("BossSkill", stretch(), [image("vignette", "#6a1aa8c0")], active=False),
    ]
    top_right = node("Pause", box((1, 1), (64, 64), (-22, -18), pivot=(1, 1)), [
        image("panel", PLATE, raycast=True, kind="Sliced"), {"type": "Button"}, {"type": "NamedControl", "ControlName": "Pause"}], [
        node("Glyph", box((0.5, 0.5), (34, 34)), [image("icon_pause", "#ffffff")]),
    ])
    minimap = node("MiniMapFrame", box((1, 1), (176, 176), (-22, -92), pivot=(1, 1)), [image("panel", PLATE, kind="Sliced")], [
        node("Map", rect((0, 0), (1, 1), (6, 6), (-6, -6)), [{"type": "RawImage", "Color": "#ffffffff"}]),
        node("North", box((0.5, 1), (20, 18), (0, -2), pivot=(0.5, 1)), text(13, "#ffffff88", "MiddleCenter", "▲")),
    ], active=False)
    # The level's fragment progress ("3/10" toward the item): blank, and so unseen, until the first fragment is picked up.
    debris = node("Debris", box((1, 1), (176, 46), (-22, -276), pivot=(1, 1)), [
        image("panel", PLATE, kind="Sliced"), {"type": "CanvasGroup", "Alpha": 0},
        {"type": "ShowWhenFilled", "watched": "debriscount", "group": "debrispanel"}], [
        # The fragment glyph until the item's own icon is known.
        node("Icon", box((0, 0.5), (38, 38), (6, 0), pivot=(0, 0.5)), [image("debris_weapon", "#ffffff", PreserveAspect=True)]),
        node("Count", rect((0, 0.5), (1, 1), (50, 0), (-8, -2)), text(16, TEXT, "MiddleRight", ""), id="debriscount"),
        slider("Bar", rect((0, 0.5), (1, 0.5), (50, -12), (-8, -4)), "#8fd3ff"),
    ], id="debrispanel")
    radar = node("Radar", box((0.5, 0.5), (10, 10)), [{"type": "EnemyRadarPart", "RefreshRate": 0.25, "WarnRange": 18}])
    markers = node("Markers", stretch(), [], [node("Marker", box((0.5, 0.5), (44, 44)), [image("hud_chevron", RED)], active=False)])
    normal = node("Normal", stretch(), [], [
        radar, markers, minimap, debris, player_panel(), mission_panel(), *top_centre(), top_right, controls(), weapon_info(), battery(), *centre()])
    root = node("InGamePage", stretch(), [], [*overlays, normal, snipe_group()], active=False)
    controls_path = "Normal/NomalLevel"
    fields = {
        "Title": "Normal/Title", "Hint": "Normal/Hint",
        "NomalLevel": controls_path, "BossLevel": "Normal/BossLevel", "BatteryLevel": "Normal/BatteryLevel",
        "WeaponInfo": "Normal/WeaponInfo", "radar": "Normal/Radar", "normalUI": "Normal", "snipeUI": "Snipe",
        "curPropsGo": controls_path + "/Props", "curProp01Go": controls_path + "/Props/Slot1", "curProp02Go": controls_path + "/Props/Slot2",
        "propImg": controls_path + "/Props/Slot1/Prop1/Glyph", "prop2Img": controls_path + "/Props/Slot2/Prop2/Glyph",
        "propNumTxt": controls_path + "/Props/Slot1/Prop1/Count", "prop2NumTxt": controls_path + "/Props/Slot2/Prop2/Count",
        "changeBtn": "Normal/WeaponInfo/Change", "weaponImg": "Normal/WeaponInfo/Change/Gun",
        "QteGO": controls_path + "/Finisher", "QteButton": controls_path + "/Finisher/Button", "QteImg": controls_path + "/Finisher/Button/Cooldown",
        "PauseBtn": "Normal/Pause", "PauseBtnInRole": "Normal/Pause", "BatteryBtn": "Normal/BatteryLevel/CannonFire",
        "bulletSlider": "Normal/WeaponInfo/Magazine", "curbulletNum": "Normal/WeaponInfo/Bullets/Magazine", "bulletCount": "Normal/WeaponInfo/Bullets/Reserve",
        "circleProgress": "Normal/ReloadCircle", "circlePercent": "Normal/ReloadCircle/Fill", "bulletProgress": "Normal/ShellRow",
        "playerSlider": "Normal/Player/Health", "playerHpTxt": "Normal/Player/Value",
        "DangerGo": "Danger", "EffectObjMedic": controls_path + "/MedicHint", "HurtGo": "Hurt",
        "HeadGo": "Normal/HeadShot", "HeadParticlGo": "Normal/HeadShot/Burst", "KillsGo": "Normal/Kills", "SpecialKillGo": "Normal/SpecialKill",
        "CanShoot": "Normal/CanShoot", "ProcessAddBullet": "Normal/AddBullet", "AddBulletSlider": "Normal/AddBullet/Bar", "AddBulletTxt": "Normal/AddBullet/Label",
        "NoArmor": "Normal/NoArmor", "bossSkillEffect": "BossSkill", "playerShootBtn": controls_path + "/Fire", "btnTreasureBox": "Normal/TreasureBox",
        "curTaskGo": "Normal/Mission", "taskCotentTxt": "Normal/Mission/Caption", "taskCotent2Txt": "Normal/Mission/Description/Line",
        "currentNumTxt": "Normal/Mission/Target/Left", "curTaskIcon": "Normal/Mission/Description/Icon", "curTaskDes": "Normal/Mission/Description",
        "curTaskTarget": "Normal/Mission/Target", "PosMissionGuide": "Normal/Mission/Guide", "ProcessGo": "Normal/Mission/Progress",
        "taskProcess": "Normal/Mission/Progress/Bar", "missionGuideObj": "Normal/Mission/Guide/Dial",
        "npcSlider": "Normal/Mission/Npc", "NpcIconImg": "Normal/Mission/Npc/Portrait",
        "NpcHurtGo": "Normal/NpcHurt", "NpcTipTxt": "Normal/NpcHurt/Tip", "BossTimeSlider": "Normal/BossLevel/Bar",
        "miniMap": "Normal/MiniMapFrame/Map",
        "LimitLevel": "Normal/Countdown", "bossTimeTxt": "Normal/Countdown/Time", "PickUpParent": "Normal/PickUps",
        "NumDebris": "Normal/Debris/Count", "DebrisSlider": "Normal/Debris/Bar", "IconDebrisWeapon": "Normal/Debris/Icon",
    }
    lists = {
        "propBtn": [controls_path + "/Props/Slot1/Prop1", controls_path + "/Props/Slot2/Prop2"],
        "propcdImg": [controls_path + "/Props/Slot1/Prop1/Cooldown", controls_path + "/Props/Slot2/Prop2/Cooldown"],
        "bulletsBg": [f"Normal/ShellRow/Slot{i}" for i in range(12)],
        "bulletFg": [f"Normal/ShellRow/Slot{i}/Shell" for i in range(12)],
        "pointTags": ["Normal/Markers/Marker"],
    }
    handlers = [
        {"Node": controls_path + "/Props/Slot1/Prop1", "Method": "OnclickProp"},
        {"Node": controls_path + "/Props/Slot2/Prop2", "Method": "OnclickProp2"},
        {"Node": "Normal/WeaponInfo/Change", "Method": "OnclickChangeWeapon"},
        {"Node": controls_path + "/Reload", "Method": "ChangeBullet"},
        {"Node": controls_path + "/Finisher/Button", "Method": "OnclickQTE"},
        {"Node": "Normal/Pause", "Method": "OnclickPause"},
        {"Node": "Normal/TreasureBox", "Method": "OnTreasureBoxBtnPressed"},
        *SNIPE_HANDLERS,
    ]
    sprites = {"spriteCollection": ["hud_skull", "hud_flag", "hud_crate", "hud_crate", "hud_clock", "hud_escort"],
               "PickUpSprites": ["coin_gold", "coin_dna", "icon_heart", "hud_bullet"]}
    root["components"] = [{"type": "PageLayout", "PageClass": "InGamePage", "PageType": "Normal", "Fields": fields,
                           "Lists": lists, "Handlers": handlers, "Sprites": sprites,
                           "Values": {"Name": "InGamePage", "Type": "Normal"}}]
    # The fire button's rectangle and image are its own node's.
    fire = find(root, "Normal/NomalLevel/Fire")
    fire["id"] = "firebutton"
    for c in fire["components"]:
        if c["type"] == "PlayerShootBtn":
            c["image"] = "firebutton"
            c["rect"] = "firebutton"
    return root


def pick_up_item():
    return node("PickUpItem", box((0.5, 0.5), (160, 40)), [{"type": "CanvasGroup"},
                                                            {"type": "PickUpItem", "Num": "num", "Icon": "icon", "canvas": "pickup"}], [
        node("Icon", box((0, 0.5), (34, 34), (0, 0), pivot=(0, 0.5)), [image("coin_gold", "#ffffff")], id="icon"),
        node("Num", rect((0, 0), (1, 1), (40, 0), (0, 0)), text(28, "#ffe58a", "MiddleLeft", ""), id="num"),
    ], id="pickup", active=False)


def bubble(name, side):
    """A speech bubble stencil: the speaker's name over the typed line, on its speaker's side."""
    anchor = 0 if side == "left" else 1
    return node(name, box((anchor, 1), (440, 110), (0, 0), pivot=(anchor, 1)), [
        {"type": "DialogueContent", "Name": name.lower() + "name", "Content": name.lower() + "text"},
        image("panel", "#f4ead8f0", kind="Sliced")], [
        node("Name", rect((0, 1), (1, 1), (16, -36), (-16, -6)), text(18, "#8a3b12"), id=name.lower() + "name"),
        node("Content", rect((0, 0), (1, 1), (16, 10), (-16, -40)), [
            {"type": "Text", "FontSize": 20, "Color": "#1c1a18", "Alignment": "UpperLeft", "Value": "", "Wrap": True}],
             id=name.lower() + "text"),
    ], active=False)


def dialogue_page():
    # The caption spans what the joystick (left, to x 290) and the prop and reload buttons (right, from W - 354)
    # leave free: 600 wide on a 16:9 window, narrower on squarer ones, where its line shrinks.
    left, right = 310, 370
    caption = node("Caption", band((0, 0), (1, 0), (-(left + right), 94), ((left - right) / 2, 142), pivot=(0.5, 0)),
                   [image("panel", "#0b1018e0", kind="Sliced")], [
        node("Portrait", box((0, 0.5), (76, 76), (14, 0), pivot=(0, 0.5)), [image("Head_Radio", "#ffffff")]),
        node("Rule", rect((0, 0), (0, 1), (102, 14), (104, -14)), [image("panel_small", ACCENT, kind="Sliced")]),
        node("Line", rect((0, 0), (1, 1), (118, 8), (-18, -8)), [
            {"type": "Text", "FontSize": 22, "Color": TEXT, "Alignment": "MiddleLeft", "Value": "", "Wrap": True, "ShrinkToFit": True},
            {"type": "Shadow", "Color": "#000000cc", "Distance": [2, -2]}]),
    ], active=False)
    # The speakers stand on a stage far below every scene (no level light reaches it), seen by the view's own
    # camera: the roots face it, the speaker stepping forward for its line seen from the knees up. The page scales
    # its models by 450, so the stage is scaled down by as much: the models keep a person's size, and the scene's
    # fog, which thickens with distance, stays off them.
    def spot(name, x):
        return {"name": name, "position": [x, -520, 0], "rotation": [0, 180, 0]}
    shrink = round(1 / 450, 6)
    stage = {"name": "Stage", "id": "speakerstage", "position": [0, -60000, 0], "scale": [shrink, shrink, shrink], "children": [
        spot("LeftTag", -560), spot("RightTag", 560), spot("LeftRoot", -560), spot("RightRoot", 560),
        {"name": "Pool", "active": False}]}
    talk = node("Conversation", stretch(), [image("gradient_v", "#000000c0", raycast=True), {"type": "Button"}], [
        node("Speakers", stretch(), [{"type": "RawImage", "Color": "#ffffff", "RaycastTarget": False},
                                     {"type": "SpeakerView", "Stage": "speakerstage"}]),
        stage,
        node("Bubbles", box((0.5, 1), (640, 250), (0, -40), pivot=(0.5, 1)), [
            {"type": "VerticalLayoutGroup", "Spacing": 12, "StretchAcross": False}], [bubble("Left", "left"), bubble("Right", "right")]),
        node("Tap", box((1, 0), (300, 30), (-30, 24), pivot=(1, 0)), text(16, "#ffffff88", "MiddleRight", "▶")),
    ], active=False)
    fields = {"DialogueInGame": "Caption", "DialogueInUi": "Conversation", "RoleIcon": "Caption/Portrait",
              "Content": "Caption/Line", "LeftRoleTag": "Conversation/Stage/LeftTag",
              "RightRoleTag": "Conversation/Stage/RightTag", "RoleModelPool": "Conversation/Stage/Pool",
              "LeftRoleRoot": "Conversation/Stage/LeftRoot", "RightRoleRoot": "Conversation/Stage/RightRoot",
              "Speakers": "Conversation/Speakers",
              "ContentRoot": "Conversation/Bubbles", "LeftStencil": "Conversation/Bubbles/Left", "RightStencil": "Conversation/Bubbles/Right"}
    root = node("DialoguePage", stretch(), [{"type": "PageLayout", "PageClass": "DialoguePage", "PageType": "Fixed", "Fields": fields,
                                             "Handlers": [{"Node": "Conversation", "Method": "OnClick"}],
                                             "Values": {"Name": "DialoguePage", "Type": "Fixed", "Duration": "3.5"}}],
                [caption, talk], active=False)
    return root


def enemy_radar():
    """One radar indicator: it turns about the screen's centre; its arrow sits below the crosshair, pointing out."""
    return node("EnemyRadar", box((0.5, 0.5), (10, 10)), [
        {"type": "EnemyRadar", "Icon": "radaricon", "TargetSprites": ["Sprites/hud_radar", "Sprites/hud_radar_elite"]}], [
        node("Icon", box((0.5, 0.5), (40, 40), (0, -112)), [image("hud_radar", "#ffffff")], id="radaricon"),
    ], active=False)


def find(root, path):
    n = root
    for part in path.split("/"):
        n = next(c for c in n["children"] if c["name"] == part)
    return n


def write(path, data):
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8") as f:
        json.dump(data, f, indent=1, ensure_ascii=False)
        f.write("\n")


if __name__ == "__main__":
    ui = os.path.join("content", "Resources", "UI")
    write(os.path.join(ui, "InGamePage.json"), in_game_page())
    write(os.path.join(ui, "PickUpItem.json"), pick_up_item())
    write(os.path.join(ui, "DialoguePage.json"), dialogue_page())
    write(os.path.join(ui, "EnemyRadar.json"), enemy_radar())
