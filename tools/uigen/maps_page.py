"""Writes the chapter map and its popups: content/Resources/UI/MapsPage.json, GoldLevelPopup.json,
BossLevelPopup.json, WeaponLevelPopup.json and EndlessPage.json.

Run from the repository root: python3 tools/uigen/maps_page.py
"""
import math
import os

import json

from uikit import TEXT, box, image, node, rect, stacked

MUTED = "#c9c2b5"

GOLD = "#ffd54f"
CHAPTERS = 4
NODES = 12
# Where the map area ends on the right: the info panel lies beyond it.
MAP_RIGHT = 0.66
# The info panel: 380 wide, 14 in from the right edge, from 10 above the bottom to 86 below the top (the top bar).
INFO_WIDTH = 380
INFO_Y = (10 - 86) / 2
ARROW_Y = 0.515


def text(size, color=TEXT, align="MiddleLeft", value="", wrap=False, shadow=True):
    t = [{"type": "Text", "FontSize": size, "Color": color, "Alignment": align, "Value": value,
          "ShrinkToFit": True, "Wrap": wrap}]
    if shadow:
        t.append({"type": "Shadow", "Color": "#000000aa", "Distance": [2, -2]})
    return t


def button(name, transform, color, label="", label_size=22, sprite="Sprites/button", **extra):
    return node(name, transform, [image(sprite, color, raycast=True, sliced=True), {"type": "Button"}], [
        node("Label", rect((0, 0), (1, 1), (10, 0), (-10, 0)), text(label_size, align="MiddleCenter", value=label)),
    ], **extra)


def labelled(button_node, key):
    """A button whose label is the text of a language key (nothing in code writes it)."""
    button_node["children"][0]["components"][0]["Key"] = key
    return button_node


def dim(name="Dim", color="#05070bb8"):
    return node(name, rect((0, 0), (1, 1), (-8, -8), (8, 8)),
                [image("Sprites/panel_small", color, raycast=True, sliced=True)])


def page_root(name, cls, kind, fields, handlers, children, lists=None, values=None, extra_components=()):
    layout = {"type": "PageLayout", "PageClass": cls, "PageType": kind, "Fields": fields, "Handlers": handlers,
              "Values": {"Name": name, "Type": kind, **(values or {})}}
    if lists:
        layout["Lists"] = lists
    return node(name, rect((0, 0), (1, 1)), [layout, *extra_components], children, active=False)


# ----- the chapter map ---------------------------------------------------------------------------------------------

def node_positions(chapter):
    """Twelve points on a winding road across the map area, a little different on every chapter."""
    rows = [0.17, 0.40, 0.63]
    xs = [0.08, 0.235, 0.39, 0.545]
    points = []
    for r, y in enumerate(rows):
        line = xs if r % 2 == 0 else list(reversed(xs))
        for c, x in enumerate(line):
            # Only up and down: the special buttons sit in the gaps between a row's nodes.
            wobble = math.sin((r * 4 + c) * 1.7 + chapter * 2.1) * 0.008
            points.append((x, round(y + wobble, 4)))
    return points


# Special anchors between the rows of the road; the boss waits past its end.
ANCHORS = {
    "BossPoint": (0.60, 0.81),
    "GoldPoint": (0.157, 0.285),
    "SniperPoint": (0.467, 0.285),
    "WeaponPoint": (0.157, 0.515),
    "RandomPoint": (0.467, 0.515),
}


def level_node(chapter, index, at):
    cid = "c%dn%d" % (chapter, index)
    states = []
    for s in range(5):
        # Entries 0, 1 and 4 are the locked, passed and current faces; 2 and 3 are never chosen.
        faces = {0: ("#59616e", "Sprites/icon_lock", "#c9ccd3"), 1: ("#2f8f5b", "Sprites/icon_check", "#eafff0"),
                 4: ("#e07b1f", "Sprites/icon_play", "#fff4e0")}
        if s in faces:
            plate, glyph, tint = faces[s]
            states.append(node("State%d" % s, rect((0, 0), (1, 1)),
                               [image("Sprites/circle", plate, raycast=True), {"type": "Button"}],
                               [node("Rim", rect((0, 0), (1, 1), (3, 3), (-3, -3)), [image("Sprites/ring", "#ffffff55")]),
                                node("Glyph", box((0.5, 0.62), (26, 26)), [image(glyph, tint)])],
                               id="%ss%d" % (cid, s), active=(s == 0)))
        else:
            states.append(node("State%d" % s, rect((0, 0), (1, 1)), [], id="%ss%d" % (cid, s), active=False))
    fields = {"type": "LevelItem", "currentTag": "CHAPTERNAME_0%d" % (chapter + 1), "currentIndex": index,
              "ImageState": ["%ss%d" % (cid, s) for s in range(5)],
              "ButtonState": ["%ss0" % cid, "%ss1" % cid],
              "curChoose": "%sring" % cid, "LevelNumTxt": "%slabel" % cid}
    return node("Level%d" % index, box(at, (74, 74)), [fields], [
        node("Choose", rect((0, 0), (1, 1), (-12, -12), (12, 12)), [image("Sprites/ring", GOLD)], id="%sring" % cid,
             active=False),
        *states,
        node("Label", box((0.5, 0.3), (70, 26)), text(18, align="MiddleCenter") + [stacked()], id="%slabel" % cid),
    ], id=cid)


def road(points):
    """Dots between consecutive nodes, drawn under them."""
    dots = []
    for i in range(len(points) - 1):
        (x0, y0), (x1, y1) = points[i], points[i + 1]
        for k in range(1, 5):
            t = k / 5
            dots.append(node("Dot%d_%d" % (i, k), box((x0 + (x1 - x0) * t, y0 + (y1 - y0) * t), (12, 12)),
                             [image("Sprites/circle", "#f4e9d8aa")]))
    return node("Road", rect((0, 0), (1, 1)), [], dots)


def chapter_page(chapter):
    points = node_positions(chapter)
    anchors = [node(name, box(at, (10, 10)), [], id="c%d%s" % (chapter, name)) for name, at in ANCHORS.items()]
    levels = [level_node(chapter, i + 1, at) for i, at in enumerate(points)]
    component = {"type": "MapChapter", "Chapter": "CHAPTERNAME_0%d" % (chapter + 1),
                 "MainLine": ["c%dn%d" % (chapter, i + 1) for i in range(NODES)]}
    for name in ANCHORS:
        component[name] = "c%d%s" % (chapter, name)
    return node("Chapter%d" % (chapter + 1), rect((0, 0), (1, 1)), [{"type": "CanvasGroup"}, component],
                [road(points), *anchors, *levels], active=(chapter == 0))


def chapter_tabs():
    tabs = []
    for i in range(CHAPTERS):
        tab = button("Tab%d" % (i + 1), box((0.5, 0), (44, 30), ((i - (CHAPTERS - 1) / 2) * 52, -34), pivot=(0.5, 1)),
                     "#2a3142", str(i + 1), 17, sprite="Sprites/button_pill")
        tabs.append(tab)
    return tabs


def slot(name, index, weapon):
    """One loadout slot of the info panel: icon, label and number; weapon slots carry their warning strip."""
    top = 28 if weapon else 0
    children = [
        node("Plate", rect((0, 0), (1, 1)), [image("Sprites/panel", "#222b3bf0", raycast=True, sliced=True),
                                              {"type": "Button"}]),
        node("Icon", rect((0, 0), (0, 1), (8, top + 8), (72, -8)), [image(None, "#ffffff", PreserveAspect=True)]),
        node("Des", rect((0, 1), (1, 1), (78, -36), (-6, -6)), text(15, MUTED) + [stacked()]),
        node("Num", rect((0, 1), (1, 1), (78, -70), (-6, -36)), text(21, GOLD) + [stacked()]),
    ]
    if weapon:
        prefix = "Main" if index == 0 else "Second"
        children.append(node("Fight", rect((0, 0), (1, 0), (2, 2), (-2, 28)), [
            image("Sprites/panel_small", "#ffffff", raycast=True, sliced=True), {"type": "Button"}, stacked()], [
            node("Tip", rect((0, 0), (0, 1), (0, 0), (6, 0)), [image("Sprites/panel_flat", "#ffffff")]),
            node("Text", rect((0, 0), (1, 1), (32, 0), (-4, 0)), text(13, align="MiddleLeft", wrap=True)),
            node("Warning", box((0, 0.5), (18, 18), (18, 0)), [image("Sprites/icon_info", "#fff6d0")]),
        ], id="%sFight" % prefix, active=False))
    slot_id = "slot%d" % index
    children[1]["id"] = slot_id + "Icon"
    children.insert(1, empty_mark(slot_id + "Empty", top))
    return node(name, box((0, 1), (172, 106 if weapon else 76), pivot=(0, 1)),
                [{"type": "EmptySlotMark", "watched": slot_id + "Icon", "mark": slot_id + "Empty"}], children)


def empty_mark(node_id, bottom=0):
    """What an empty slot shows instead of its icon: a faint plus and the word for empty."""
    return node("Empty", rect((0, 0), (1, 1), (0, bottom), (0, 0)), [stacked()], [
        node("Plus", box((0, 0.5), (26, 26), (16, 0), pivot=(0, 0.5)), [image("Sprites/icon_plus", "#ffffff55")]),
        node("Label", rect((0, 0), (1, 1), (50, 0), (-6, 0)), [
            {"type": "Text", "FontSize": 17, "Color": "#ffffff70", "Alignment": "MiddleLeft", "Key": "EMPTY_SLOT",
             "ShrinkToFit": True}]),
    ], id=node_id, active=False)


def info_part():
    slots = []
    for i, (name, weapon) in enumerate([("Weapon1", True), ("Weapon2", True), ("Prop1", False), ("Prop2", False)]):
        s = slot(name, i, weapon)
        col, row = i % 2, i // 2
        s["transform"]["AnchoredPosition"] = [14 + col * 180, -222 - row * 116]
        slots.append(s)
    remind = node("Remind", rect((0, 0), (1, 0), (12, 96), (-12, 184)),
                  [image("Sprites/panel", "#3a2a18f4", raycast=True, sliced=True)], [
        node("Icon", box((0, 0.5), (64, 64), (10, 6), pivot=(0, 0.5)), [image(None, "#ffffff", PreserveAspect=True)]),
        node("Name", rect((0, 0.55), (1, 1), (84, 0), (-120, -4)), text(18)),
        node("Fighting", rect((0, 0.28), (1, 0.55), (84, 0), (-120, 0)), text(16, GOLD)),
        node("Tip", rect((0, 0), (1, 0.3), (10, 2), (-10, 0)), text(14, MUTED, wrap=True)),
        button("Change", box((1, 0.62), (104, 40), (-10, 0), pivot=(1, 0.5)), "#2a6fd0", "", 18),
    ], active=False)
    # As tall as the window allows between the top bar and the bottom edge (a 21:9 window is only 623 units high).
    return node("InfoPart", {"type": "RectTransform", "AnchorMin": [1, 0], "AnchorMax": [1, 1], "Pivot": [1, 0.5],
                             "SizeDelta": [380, -96], "AnchoredPosition": [-14, INFO_Y]}, [
        image("Sprites/panel", "#141a25ee", raycast=True, sliced=True), {"type": "CanvasGroup"}], [
        node("Accent", rect((0, 1), (1, 1), (24, -4), (-24, 0)), [image("Sprites/panel_small", "#ff8a1f", sliced=True)]),
        node("Name", rect((0, 1), (1, 1), (18, -56), (-18, -14)), text(27)),
        node("Mission", rect((0, 1), (1, 1), (18, -86), (-18, -58)), text(18, "#ffb347")),
        node("Describe", rect((0, 1), (1, 1), (18, -150), (-18, -90)), text(15, MUTED, "UpperLeft", wrap=True)),
        node("Coins", rect((0, 1), (0.5, 1), (18, -196), (0, -158)), [], [
            node("Icon", box((0, 0.5), (30, 30), (0, 0), pivot=(0, 0.5)), [image("Sprites/coin_gold", "#ffffff")]),
            node("Value", rect((0, 0), (1, 1), (38, 0), (0, 0)), text(21, GOLD)),
        ]),
        node("Recommend", rect((0.5, 1), (1, 1), (0, -196), (-18, -158)), text(16, MUTED, "MiddleRight")),
        node("Divider", rect((0, 1), (1, 1), (18, -212), (-18, -210)), [image("Sprites/panel_flat", "#ffffff22")]),
        *slots,
        remind,
        button("Start", box((0.5, 0), (250, 66), (0, 18), pivot=(0.5, 0)), "#d0702a", "", 26),
    ])


def special_button(name, kind, sprite, plate):
    # Small enough, caption included, for the gap between two nodes of a row.
    return node(name, box((0.5, 0.5), (80, 80)), [
        image("Sprites/circle", plate, raycast=True), {"type": "Button"},
        {"type": "CheckpointButtonInfo", "Type": kind, "CurrentButton": name.lower() + "Btn",
         "Name": name.lower() + "Name", "Timer": name.lower() + "Timer"}], [
        node("Rim", rect((0, 0), (1, 1), (3, 3), (-3, -3)), [image("Sprites/ring", "#ffffffaa")]),
        node("Icon", box((0.5, 0.56), (46, 46)), [image(sprite, "#ffffff", PreserveAspect=True)]),
        node("Name", box((0.5, 0), (100, 24), (0, 4), pivot=(0.5, 1)), [
            image("Sprites/button_pill", "#0b0e14cc", sliced=True), *text(15, align="MiddleCenter")],
             id=name.lower() + "Name"),
        node("Timer", box((0.5, 0.5), (110, 26), (0, -6)), [
            image("Sprites/button_pill", "#8a1f1fe0", sliced=True), *text(16, align="MiddleCenter")],
             id=name.lower() + "Timer", active=False),
    ], id=name.lower() + "Btn", active=False)


def specials():
    # Dark enough that nothing under it looks pressable; the pointer bobs over the sniper button, the one way on.
    teach = node("SnipeTeach", rect((0, 0), (1, 1)), [image("Sprites/panel_flat", "#000000dc", raycast=True),
                                                       {"type": "Button"}], [
        node("Describe", box((0.5, 0.5), (420, 70), pivot=(0.5, 1)), [image("Sprites/panel", "#1c2433f4", sliced=True),
                                                      *text(19, align="MiddleCenter", wrap=True)]),
        node("Pointer", box((0.5, 0.5), (56, 56), pivot=(0.5, 0)), [], [
            node("Arrow", rect((0, 0), (1, 1)), [
                image("Sprites/icon_back", GOLD),
                {"type": "TweenAnimation", "Kind": "LocalMove", "Relative": True, "EndValue": [0, 14, 0], "Duration": 0.5,
                 "Loops": -1, "LoopKind": "Yoyo", "Ease": "InOutQuad"}], rotation=[0, 0, 90]),
        ]),
    ], active=False)
    # The tip's dim covers the other buttons; the first sniper show moves the sniper button above it.
    return node("Specials", rect((0, 0), (1, 1)), [], [
        special_button("Boss", "Boss", "Sprites/map_boss", "#7a1f1f"),
        special_button("Gold", "Gold", "Sprites/coin_gold", "#8a6a14"),
        special_button("Random", "Random", "Sprites/map_random", "#3f5f9a"),
        special_button("Weapon", "Weapon", "Sprites/kind_weapon", "#4f6a2a"),
        special_button("Sniper", "Sniper", "Sprites/map_sniper", "#2a4f5f"),
        teach,
    ])


def download_part():
    return node("Download", box((MAP_RIGHT / 2, 0.46), (520, 220)), [
        image("Sprites/panel", "#141a25f4", raycast=True, sliced=True)], [
        node("Title", rect((0, 1), (1, 1), (20, -64), (-20, -14)), text(26, GOLD, "MiddleCenter")),
        node("Bar", rect((0, 0.5), (1, 0.5), (40, 6), (-40, 24)), [
            image("Sprites/bar_bg", "#ffffff22", sliced=True),
            {"type": "Slider", "MinValue": 0, "MaxValue": 1, "Value": 0, "Interactable": False,
             "FillRect": "downFill"}], [
            node("Fill", rect((0, 0), (1, 1)), [image("Sprites/bar_fill", "#6fdc8c", sliced=True)], id="downFill"),
        ], active=False),
        node("Progress", rect((0, 0.5), (1, 0.5), (20, -30), (-20, 2)), text(18, MUTED, "MiddleCenter"),
             active=False),
        button("Confirm", box((0.5, 0), (220, 60), (0, 22), pivot=(0.5, 0)), "#2a8f5b", "", 24),
        labelled(button("Cancel", box((0.5, 0), (180, 52), (0, 22), pivot=(0.5, 0)), "#8a3a2a", "", 20, active=False), "CANCEL"),
    ], active=False)


def shortcuts():
    return node("Shortcuts", box((0, 0), (10, 10)), [], [
        button("Loadout", box((0, 0), (150, 52), (16, 16), pivot=(0, 0)), "#2a3142", "", 19),
        button("Boxes", box((0, 0), (150, 52), (176, 16), pivot=(0, 0)), "#2a3142", "", 19),
        button("Gift", box((0, 0), (170, 52), (336, 16), pivot=(0, 0)), "#8a3a6a", "", 18),
        node("GiftTag", box((0, 0), (18, 18), (496, 60)), [image("Sprites/circle", "#e53935")], active=False),
        button("Pass", box((0, 0), (110, 44), (16, 80), pivot=(0, 0)), "#5a1f6a", "PASS", 17, active=False),
    ])


def maps_page():
    fields = {
        "titleNameTxt": "Title/Label", "SelectEffect": "Marker",
        "LevelPassGiftButton": "Shortcuts/Gift", "LevelPassGiftName": "Shortcuts/Gift/Label",
        "LevelPassGiftTag": "Shortcuts/GiftTag", "PassButton": "Shortcuts/Pass",
        "LoadoutButton": "Shortcuts/Loadout", "LoadoutName": "Shortcuts/Loadout/Label",
        "BoxesButton": "Shortcuts/Boxes", "BoxesName": "Shortcuts/Boxes/Label",
        "InfoPart": "InfoPart", "InfoPartPostion": "InfoPartRest", "StartBtn": "InfoPart/Start",
        "StartButtonName": "InfoPart/Start/Label", "modelNameTxt": "InfoPart/Name", "modelTypeTxt": "InfoPart/Mission",
        "descTxt": "InfoPart/Describe", "coinsNumTxt": "InfoPart/Coins/Value", "RecommendText": "InfoPart/Recommend",
        "MainFight": "InfoPart/Weapon1/Fight", "SecondFight": "InfoPart/Weapon2/Fight",
        "MainFightTxt": "InfoPart/Weapon1/Fight/Text", "SecondFightTxt": "InfoPart/Weapon2/Fight/Text",
        "MainWarning": "InfoPart/Weapon1/Fight/Warning", "SecondWarning": "InfoPart/Weapon2/Fight/Warning",
        "MainWeaponGo": "InfoPart/Weapon1", "SecondWeaponGo": "InfoPart/Weapon2",
        "BgMainColorImg": "InfoPart/Weapon1/Fight", "MainTipColorImg": "InfoPart/Weapon1/Fight/Tip",
        "BgSecondColorImg": "InfoPart/Weapon2/Fight", "SecTipColorImg": "InfoPart/Weapon2/Fight/Tip",
        "RemindWeaponPart": "InfoPart/Remind", "RemindWeaponIcon": "InfoPart/Remind/Icon",
        "RemindWeaponName": "InfoPart/Remind/Name", "RemindWeaponFighting": "InfoPart/Remind/Fighting",
        "RemindTip": "InfoPart/Remind/Tip", "RemindButtonName": "InfoPart/Remind/Change/Label",
        "BossCheckpoint": "Specials/Boss", "GoldCheckpoint": "Specials/Gold", "RandomCheckpoint": "Specials/Random",
        "WeaponCheckpoint": "Specials/Weapon", "SniperCheckpoint": "Specials/Sniper",
        "SnipeTeachPart": "Specials/SnipeTeach", "SnipeTeachDescribe": "Specials/SnipeTeach/Describe",
        "SnipeTeachPointer": "Specials/SnipeTeach/Pointer",
        "DownloadPart": "Download", "DownTitle": "Download/Title", "ConfirmDownloadButton": "Download/Confirm",
        "ConfirmDownloadText": "Download/Confirm/Label", "CancelDownloadButton": "Download/Cancel",
        "DownloadSlider": "Download/Bar", "DownProgress": "Download/Progress",
    }
    lists = {
        "Maps": ["Maps/Map%d" % (i + 1) for i in range(CHAPTERS)],
        "MapChapters": ["Chapters/Chapter%d" % (i + 1) for i in range(CHAPTERS)],
        "ChapterTags": ["Title/Tab%d" % (i + 1) for i in range(CHAPTERS)],
        "PlayerImgs": ["InfoPart/%s/Icon" % s for s in ("Weapon1", "Weapon2", "Prop1", "Prop2")],
        "PlayerDes": ["InfoPart/%s/Des" % s for s in ("Weapon1", "Weapon2", "Prop1", "Prop2")],
        "PlayerNum": ["InfoPart/%s/Num" % s for s in ("Weapon1", "Weapon2", "Prop1", "Prop2")],
    }
    handlers = [
        {"Node": "Left", "Method": "OnclickLeft"},
        {"Node": "Right", "Method": "OnclickRight"},
        {"Node": "InfoPart/Start", "Method": "OnclickStart"},
        {"Node": "InfoPart/Weapon1/Plate", "Method": "OnclickWeapon", "Argument": "0"},
        {"Node": "InfoPart/Weapon2/Plate", "Method": "OnclickWeapon", "Argument": "1"},
        {"Node": "InfoPart/Weapon1/Fight", "Method": "OnclickNoEnough", "Argument": "0"},
        {"Node": "InfoPart/Weapon2/Fight", "Method": "OnclickNoEnough", "Argument": "1"},
        {"Node": "InfoPart/Prop1/Plate", "Method": "OnclickProp", "Argument": "0"},
        {"Node": "InfoPart/Prop2/Plate", "Method": "OnclickProp", "Argument": "1"},
        {"Node": "InfoPart/Remind/Change", "Method": "ChangeRemindWeapon"},
        {"Node": "Shortcuts/Loadout", "Method": "OnclickEquip"},
        {"Node": "Shortcuts/Boxes", "Method": "OnclickBoxes"},
        {"Node": "Shortcuts/Gift", "Method": "ClickOnPassGift"},
        {"Node": "Shortcuts/Pass", "Method": "OnclickPass"},
        {"Node": "Specials/Boss", "Method": "OnclickBossLevel"},
        {"Node": "Specials/Gold", "Method": "OnclickGoldLevel"},
        {"Node": "Specials/Random", "Method": "OnclickRandomLevel"},
        {"Node": "Specials/Weapon", "Method": "ClickOnWeaponLevel"},
        {"Node": "Specials/Sniper", "Method": "ClickOnSniperLevel"},
        {"Node": "Specials/SnipeTeach", "Method": "ClickOnSnipeTeach"},
        {"Node": "Download/Confirm", "Method": "ClickOnDownload"},
        {"Node": "Download/Cancel", "Method": "ClickOnCancelDownload"},
    ]
    maps = [node("Map%d" % (i + 1), rect((0, 0), (1, 1)),
                 [image("Sprites/Map_Chapter%d" % (i + 1), "#ffffff", raycast=True)], active=(i == 0))
            for i in range(CHAPTERS)]
    title = node("Title", box((MAP_RIGHT / 2, 1), (460, 50), (0, -86), pivot=(0.5, 1)),
                 [image("Sprites/panel", "#0b0e14d8", sliced=True)], [
        node("Label", rect((0, 0), (1, 1), (14, 0), (-14, 0)), text(25, GOLD, "MiddleCenter")),
        *chapter_tabs(),
    ])
    # Both arrows sit in the gap between the road's second and third rows, so no node lies under them.
    arrow_left = node("Left", box((0, ARROW_Y), (52, 60), (18, 0), pivot=(0, 0.5)), [
        image("Sprites/panel", "#0b0e14b0", raycast=True, sliced=True), {"type": "Button"}], [
        node("Glyph", box((0.5, 0.5), (34, 34)), [image("Sprites/map_arrow_left", "#f4e9d8")])])
    # Kept clear of the info panel however narrow the window.
    arrow_right = node("Right", box((1, ARROW_Y), (52, 60), (-(14 + INFO_WIDTH + 12), 0), pivot=(1, 0.5)), [
        image("Sprites/panel", "#0b0e14b0", raycast=True, sliced=True), {"type": "Button"}], [
        node("Glyph", box((0.5, 0.5), (34, 34)), [image("Sprites/map_arrow_right", "#f4e9d8")])])
    marker = node("Marker", box((0.5, 0.5), (118, 118)), [image("Sprites/glow", "#ffd54fb0")])
    children = [
        node("Backdrop", rect((0, 0), (1, 1), (-8, -8), (8, 8)), [image("Sprites/panel_flat", "#0b0e14", raycast=True)]),
        node("Maps", rect((0, 0), (1, 1)), [], maps),
        node("Chapters", rect((0, 0), (1, 1)), [], [chapter_page(i) for i in range(CHAPTERS)]),
        marker,
        title,
        arrow_left,
        arrow_right,
        node("InfoPartRest", box((1, 0.5), (10, 10), (-14, INFO_Y), pivot=(1, 0.5))),
        info_part(),
        shortcuts(),
        download_part(),
        specials(),
    ]
    page = {"type": "MapsPage", "MaxChapter": CHAPTERS, "WarnAndDangerColor": ["#e0a21ceb", "#c0302aeb"]}
    return page_root("MapsPage", "MapsPage", "Normal", fields, handlers, children, lists, None, [page])


# ----- the special-level popups and the endless page ---------------------------------------------------------------

def popup_panel(size, children):
    return node("Content", box((0.5, 0.5), size), [{"type": "CanvasGroup"}], [
        node("Plate", rect((0, 0), (1, 1)), [image("Sprites/panel", "#141a25f6", raycast=True, sliced=True)]),
        node("Accent", rect((0, 1), (1, 1), (28, -4), (-28, 0)), [image("Sprites/panel_small", "#ff8a1f", sliced=True)]),
        *children,
        node("Close", box((1, 1), (52, 52), (14, 14), pivot=(1, 1)), [
            image("Sprites/circle", "#2a3142", raycast=True), {"type": "Button"}], [
            node("Glyph", box((0.5, 0.5), (24, 24)), [image("Sprites/icon_close", "#f4e9d8")])]),
    ])


def gold_popup():
    fields = {"canvasGroup": "Content", "TitleTxt": "Content/Title", "DescribeTxt": "Content/Describe",
              "BtnNameTxt": "Content/Challenge/Label", "Timer": "Content/Timer", "ChallengeButton": "Content/Challenge"}
    handlers = [{"Node": "Content/Close", "Method": "OnclickClose"},
                {"Node": "Content/Challenge", "Method": "OnclickChallenge"}]
    content = popup_panel((560, 380), [
        node("Title", rect((0, 1), (1, 1), (24, -74), (-70, -20)), text(30, GOLD, "MiddleCenter")),
        node("Icon", box((0.5, 1), (110, 110), (0, -86), pivot=(0.5, 1)), [image("Sprites/Icon_Gold", "#ffffff", PreserveAspect=True)]),
        node("Describe", rect((0, 0), (1, 1), (36, 112), (-36, -206)), text(18, MUTED, "MiddleCenter", wrap=True)),
        node("Timer", box((0.5, 0), (200, 30), (0, 92), pivot=(0.5, 0)), [
            image("Sprites/button_pill", "#8a1f1fe0", sliced=True), *text(18, align="MiddleCenter")], active=False),
        button("Challenge", box((0.5, 0), (230, 62), (0, 22), pivot=(0.5, 0)), "#d0702a", "", 24),
    ])
    return page_root("GoldLevelPopup", "GoldLevelPopup", "Popup", fields, handlers, [dim(), content])


def boss_popup():
    fields = {"Content": "Content", "TitleText": "Content/Title", "DescribeText": "Content/Describe",
              "RecommendText": "Content/Recommend", "CurrentFighting": "Content/Current",
              "FreeText": "Content/Challenge/Label", "PriceText": "Content/Challenge/Price/Value",
              "PriceObject": "Content/Challenge/Price", "ChallengeButton": "Content/Challenge",
              "BossViewport": "Content/Stage/Viewport"}
    slots = []
    for i in range(4):
        slots.append(node("Award%d" % i, box((0, 0.5), (96, 120), (i * 106, 0), pivot=(0, 0.5)), [], [
            node("Plate", rect((0, 0.25), (1, 1)), [image("Sprites/panel", "#222b3bf0", sliced=True)]),
            node("Icon", rect((0, 0.25), (1, 1), (12, 12), (-12, -12)), [image(None, "#ffffff", PreserveAspect=True)]),
            node("Name", rect((0, 0), (1, 0.25), (-4, 0), (4, 0)), text(14, MUTED, "MiddleCenter")),
        ]))
    lists = {"AwardObjects": ["Content/Awards/Award%d" % i for i in range(4)],
             "AwardImages": ["Content/Awards/Award%d/Icon" % i for i in range(4)],
             "AwardNames": ["Content/Awards/Award%d/Name" % i for i in range(4)]}
    handlers = [{"Node": "Content/Close", "Method": "OnclickClose"},
                {"Node": "Content/Challenge", "Method": "OnclickChallenge"}]
    challenge = button("Challenge", box((1, 0), (250, 64), (-40, 26), pivot=(1, 0)), "#c0302a", "", 24)
    challenge["children"][0]["transform"] = rect((0, 0), (1, 1), (10, 0), (-10, 0))
    challenge["children"].append(node("Price", box((1, 1), (96, 30), (8, 16), pivot=(1, 1)),
                                      [image("Sprites/button_pill", "#1d4c93", sliced=True)], [
        node("Gem", box((0, 0.5), (22, 22), (6, 0), pivot=(0, 0.5)), [image("Sprites/Icon_Diamond", "#ffffff")]),
        node("Value", rect((0, 0), (1, 1), (30, 0), (-6, 0)), text(17, align="MiddleCenter")),
    ], active=False))
    content = popup_panel((980, 540), [
        node("Stage", rect((0, 0), (0.42, 1), (20, 20), (0, -20)), [image("Sprites/panel", "#0b0e14e0", sliced=True)], [
            node("Glow", rect((0, 0), (1, 0.5)), [image("Sprites/glow", "#c0302a55")]),
            node("Viewport", rect((0, 0), (1, 1), (6, 6), (-6, -6)), [{"type": "RawImage", "Color": "#ffffff"}]),
        ]),
        node("Title", rect((0.42, 1), (1, 1), (30, -78), (-76, -22)), text(32, "#ff6b5a")),
        node("Describe", rect((0.42, 1), (1, 1), (30, -150), (-30, -84)), text(17, MUTED, "UpperLeft", wrap=True)),
        node("Recommend", rect((0.42, 1), (1, 1), (30, -190), (-30, -156)), text(19, GOLD)),
        node("Current", rect((0.42, 1), (1, 1), (30, -226), (-30, -192)), text(19, "#9fd0ff")),
        node("Awards", rect((0.42, 0), (1, 0), (30, 120), (-30, 250)), [], slots),
        challenge,
    ])
    page = {"type": "BossLevelPopup", "BossModelNames": ["E_BOSS_FAT", "E_BOSS_BUTCHER", "E_DESPOT", "E_BOMBER2"],
            "BossIndex": [0, 1, 2, 3]}
    return page_root("BossLevelPopup", "BossLevelPopup", "Popup", fields, handlers, [dim(), content], lists, None, [page])


def weapon_popup():
    fields = {"Content": "Content", "TitleName": "Content/Title", "Describe": "Content/Describe",
              "ConfirmName": "Content/Confirm/Label", "WeaponName": "Content/Weapon/Name",
              "WeaponIcon": "Content/Weapon/Icon", "ConfirmButton": "Content/Confirm"}
    handlers = [{"Node": "Content/Close", "Method": "ClickOnClose"},
                {"Node": "Content/Confirm", "Method": "ClickOnConfirm"}]
    content = popup_panel((620, 420), [
        node("Title", rect((0, 1), (1, 1), (24, -74), (-70, -20)), text(30, "#9fffb0", "MiddleCenter")),
        node("Weapon", rect((0, 1), (1, 1), (40, -230), (-40, -86)), [image("Sprites/panel", "#222b3bf0", sliced=True)], [
            node("Icon", rect((0, 0), (0.5, 1), (16, 10), (0, -10)), [image(None, "#ffffff", PreserveAspect=True)]),
            node("Name", rect((0.5, 0), (1, 1), (10, 0), (-16, 0)), text(26, GOLD, "MiddleCenter")),
        ]),
        node("Describe", rect((0, 0), (1, 1), (36, 104), (-36, -240)), text(17, MUTED, "MiddleCenter", wrap=True)),
        button("Confirm", box((0.5, 0), (230, 62), (0, 24), pivot=(0.5, 0)), "#2a8f5b", "", 24),
    ])
    return page_root("WeaponLevelPopup", "WeaponLevelPopup", "Popup", fields, handlers, [dim(), content])


def endless_page():
    fields = {"canvasGroup": "Content", "titleNameTxt": "Content/Title", "scoreRewardTxt": "Content/Rewards/Label",
              "introduceTxt": "Content/Introduce", "bestScoreTxt": "Content/Best", "endTimeTxt": "Content/EndTime",
              "startTxt": "Content/Start/Label"}
    rows = [node("Row%d" % i, rect((0, 0.74 - i * 0.24), (1, 0.96 - i * 0.24), (12, 0), (-12, 0)),
                 [image("Sprites/panel", "#222b3bf0", sliced=True), {"type": "EndlessScoreRewardChild"}], [
        node("Icon", box((0, 0.5), (40, 40), (10, 0), pivot=(0, 0.5)), [image("Sprites/icon_star", GOLD)]),
        node("Score", rect((0, 0), (1, 1), (60, 0), (-10, 0)), text(17, value=str((i + 1) * 1000))),
    ], id="endlessRow%d" % i) for i in range(4)]
    handlers = [{"Node": "Content/Close", "Method": "OnclickClose"}]
    content = popup_panel((820, 500), [
        node("Title", rect((0, 1), (1, 1), (24, -74), (-70, -20)), text(32, GOLD, "MiddleCenter")),
        node("Rewards", rect((0, 0), (0.45, 1), (28, 100), (0, -90)), [image("Sprites/panel", "#0b0e14c0", sliced=True)], [
            node("Label", rect((0, 1), (1, 1), (14, -40), (-14, -6)), text(20, "#ffb347")),
            node("Rows", rect((0, 0), (1, 1), (0, 10), (0, -46)), [], rows),
        ]),
        node("Introduce", rect((0.45, 1), (1, 1), (24, -200), (-30, -96)), text(18, MUTED, "UpperLeft", wrap=True)),
        node("Best", rect((0.45, 1), (1, 1), (24, -250), (-30, -210)), text(20, "#9fd0ff")),
        node("EndTime", rect((0.45, 1), (1, 1), (24, -296), (-30, -256)), text(18, MUTED)),
        # The mode has no start path yet: the label sits on a plate, not on a button.
        node("Start", box((0.5, 0), (230, 62), (0, 24), pivot=(0.5, 0)), [image("Sprites/button", "#5a4a3a", sliced=True)], [
            node("Label", rect((0, 0), (1, 1), (10, 0), (-10, 0)), text(24, MUTED, "MiddleCenter"))]),
    ])
    lists = {"Childs": ["Content/Rewards/Rows/Row%d" % i for i in range(4)]}
    return page_root("EndlessPage", "EndlessPage", "Popup", fields, handlers, [dim(), content], lists)


def write(path, data):
    with open(path, "w", encoding="utf-8") as f:
        json.dump(data, f, indent=1, ensure_ascii=False)
        f.write("\n")


if __name__ == "__main__":
    root = os.path.join("content", "Resources", "UI")
    write(os.path.join(root, "MapsPage.json"), maps_page())
    write(os.path.join(root, "GoldLevelPopup.json"), gold_popup())
    write(os.path.join(root, "BossLevelPopup.json"), boss_popup())
    write(os.path.join(root, "WeaponLevelPopup.json"), weapon_popup())
    write(os.path.join(root, "EndlessPage.json"), endless_page())
