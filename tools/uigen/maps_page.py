"""Writes the chapter map and its popups: content/Resources/UI/MapsPage.json, GoldLevelPopup.json,
BossLevelPopup.json, WeaponLevelPopup.json and EndlessPage.json.

Run from the repository root: python3 tools/uigen/maps_page.py
"""
import json
import math
import os

TEXT = "#f4e9d8"
MUTED = "#c9c2b5"
GOLD = "#ffd54f"
CHAPTERS = 4
NODES = 12
# Where the map area ends on the right: the info panel lies beyond it.
MAP_RIGHT = 0.66


def rect(amin, amax, omin=(0, 0), omax=(0, 0)):
    return {"type": "RectTransform", "AnchorMin": list(amin), "AnchorMax": list(amax),
            "OffsetMin": list(omin), "OffsetMax": list(omax)}


def box(anchor, size, pos=(0, 0), pivot=None):
    t = {"type": "RectTransform", "AnchorMin": list(anchor), "AnchorMax": list(anchor),
         "SizeDelta": list(size), "AnchoredPosition": list(pos)}
    if pivot:
        t["Pivot"] = list(pivot)
    return t


def image(sprite, color, raycast=False, sliced=False, **extra):
    c = {"type": "Image", "Color": color, "RaycastTarget": raycast}
    if sprite:
        c["Sprite"] = sprite
    if sliced:
        c["Type"] = "Sliced"
    c.update(extra)
    return c


def text(size, color=TEXT, align="MiddleLeft", value="", wrap=False, shadow=True):
    t = [{"type": "Text", "FontSize": size, "Color": color, "Alignment": align, "Value": value,
          "ShrinkToFit": True, "Wrap": wrap}]
    if shadow:
        t.append({"type": "Shadow", "Color": "#000000aa", "Distance": [2, -2]})
    return t


def node(name, transform, components=(), children=(), **extra):
    n = {"name": name}
    n.update(extra)
    n["transform"] = transform
    n["components"] = list(components)
    if children:
        n["children"] = list(children)
    return n


def button(name, transform, color, label="", label_size=22, sprite="Sprites/button", **extra):
    return node(name, transform, [image(sprite, color, raycast=True, sliced=True), {"type": "Button"}], [
        node("Label", rect((0, 0), (1, 1), (10, 0), (-10, 0)), text(label_size, align="MiddleCenter", value=label)),
    ], **extra)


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
            wobble = math.sin((r * 4 + c) * 1.7 + chapter * 2.1) * 0.025
            points.append((round(x + wobble * 0.6, 4), round(y + wobble, 4)))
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
        node("Label", box((0.5, 0.3), (70, 26)), text(18, align="MiddleCenter"), id="%slabel" % cid),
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
        node("Des", rect((0, 1), (1, 1), (78, -36), (-6, -6)), text(15, MUTED)),
        node("Num", rect((0, 1), (1, 1), (78, -70), (-6, -36)), text(21, GOLD)),
    ]
    if weapon:
        prefix = "Main" if index == 0 else "Second"
        children.append(node("Fight", rect((0, 0), (1, 0), (2, 2), (-2, 28)), [
            image("Sprites/panel_small", "#ffffff", raycast=True, sliced=True), {"type": "Button"}], [
            node("Tip", rect((0, 0), (0, 1), (0, 0), (6, 0)), [image("Sprites/panel_flat", "#ffffff")]),
            node("Text", rect((0, 0), (1, 1), (32, 0), (-4, 0)), text(13, align="MiddleLeft")),
            node("Warning", box((0, 0.5), (18, 18), (18, 0)), [image("Sprites/icon_info", "#fff6d0")]),
        ], id="%sFight" % prefix, active=False))
    return node(name, box((0, 1), (172, 106 if weapon else 76), pivot=(0, 1)), [], children)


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
    return node("InfoPart", box((1, 0.5), (380, 600), (-14, -36), pivot=(1, 0.5)), [
        image("Sprites/panel", "#141a25ee", raycast=True, sliced=True), {"type": "CanvasGroup"}], [
        node("Accent", rect((0, 1), (1, 1), (24, -4), (-24, 0)), [image("Sprites/panel_small", "#ff8a1f", sliced=True)]),
        node("Name", rect((0, 1), (1, 1), (18, -56), (-18, -14)), text(27)),
        node("Mission", rect((0, 1), (1, 1), (18, -86), (-18, -58)), text(18, "#ffb347")),
        node("Describe", rect((0, 1), (1, 1), (18, -150), (-18, -90)), text(15, MUTED, "UpperLeft", wrap=True)),
        node("Coins", rect((0, 1), (0.5, 1), (18, -196), (0, -158)), [], [
            node("Icon", box((0, 0.5), (30, 30), (0, 0), pivot=(0, 0.5)), [image("Sprites/coin_gold", "#ffffff")]),
            node("Value", rect((0, 0), (1, 1), (38, 0), (0, 0)), text(21, GOLD)),
        ]),
        node("Recommend", rect((0.45, 1), (1, 1), (0, -196), (-18, -158)), text(16, MUTED, "MiddleRight")),
        node("Divider", rect((0, 1), (1, 1), (18, -212), (-18, -210)), [image("Sprites/panel_flat", "#ffffff22")]),
        *slots,
        remind,
        button("Start", box((0.5, 0), (250, 66), (0, 18), pivot=(0.5, 0)), "#d0702a", "", 26),
    ])


def special_button(name, kind, sprite, plate):
    return node(name, box((0.5, 0.5), (92, 92)), [
        image("Sprites/circle", plate, raycast=True), {"type": "Button"},
        {"type": "CheckpointButtonInfo", "Type": kind, "CurrentButton": name.lower() + "Btn",
         "Name": name.lower() + "Name", "Timer": name.lower() + "Timer"}], [
        node("Rim", rect((0, 0), (1, 1), (3, 3), (-3, -3)), [image("Sprites/ring", "#ffffffaa")]),
        node("Icon", box((0.5, 0.56), (54, 54)), [image(sprite, "#ffffff", PreserveAspect=True)]),
        node("Name", box((0.5, 0), (150, 28), (0, 4), pivot=(0.5, 1)), [
            image("Sprites/button_pill", "#0b0e14cc", sliced=True), *text(16, align="MiddleCenter")],
             id=name.lower() + "Name"),
        node("Timer", box((0.5, 0.5), (110, 26), (0, -6)), [
            image("Sprites/button_pill", "#8a1f1fe0", sliced=True), *text(16, align="MiddleCenter")],
             id=name.lower() + "Timer", active=False),
    ], id=name.lower() + "Btn", active=False)


def specials():
    teach = node("SnipeTeach", rect((0, 0), (1, 1)), [image("Sprites/panel_flat", "#000000b0", raycast=True),
                                                       {"type": "Button"}], [
        node("Describe", box((0.5, 0.5), (420, 70), pivot=(0.5, 1)), [image("Sprites/panel", "#1c2433f4", sliced=True),
                                                      *text(19, align="MiddleCenter", wrap=True)]),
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
    return node("Download", box((MAP_RIGHT / 2, 0.46), (560, 250)), [
        image("Sprites/panel", "#141a25f4", raycast=True, sliced=True)], [
        node("Title", rect((0, 1), (1, 1), (20, -64), (-20, -14)), text(26, align="MiddleCenter")),
        node("Bar", rect((0, 0.5), (1, 0.5), (40, -4), (-40, 14)), [
            image("Sprites/bar_bg", "#ffffff22", sliced=True),
            {"type": "Slider", "MinValue": 0, "MaxValue": 1, "Value": 0, "Interactable": False,
             "FillRect": "downFill"}], [
            node("Fill", rect((0, 0), (1, 1)), [image("Sprites/bar_fill", "#6fdc8c", sliced=True)], id="downFill"),
        ], active=False),
        node("Progress", rect((0, 0.5), (1, 0.5), (20, -44), (-20, -10)), text(18, MUTED, "MiddleCenter"),
             active=False),
        button("Confirm", box((0.5, 0), (220, 60), (0, 22), pivot=(0.5, 0)), "#2a8f5b", "", 24),
        button("Cancel", box((0.5, 0), (180, 52), (0, 22), pivot=(0.5, 0)), "#8a3a2a", "", 20, active=False),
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
    title = node("Title", box((MAP_RIGHT / 2, 1), (460, 50), (0, -100), pivot=(0.5, 1)),
                 [image("Sprites/panel", "#0b0e14d8", sliced=True)], [
        node("Label", rect((0, 0), (1, 1), (14, 0), (-14, 0)), text(25, GOLD, "MiddleCenter")),
        *chapter_tabs(),
    ])
    arrow_left = node("Left", box((0, 0.5), (64, 96), (18, -10), pivot=(0, 0.5)), [
        image("Sprites/panel", "#0b0e14b0", raycast=True, sliced=True), {"type": "Button"}], [
        node("Glyph", box((0.5, 0.5), (34, 34)), [image("Sprites/map_arrow_left", "#f4e9d8")])])
    arrow_right = node("Right", box((MAP_RIGHT, 0.5), (64, 96), (0, -10), pivot=(1, 0.5)), [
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
        node("InfoPartRest", box((1, 0.5), (10, 10), (-14, -36), pivot=(1, 0.5))),
        info_part(),
        shortcuts(),
        download_part(),
        specials(),
    ]
    page = {"type": "MapsPage", "MaxChapter": CHAPTERS, "WarnAndDangerColor": ["#e0a21ceb", "#c0302aeb"]}
    return page_root("MapsPage", "MapsPage", "Normal", fields, handlers, children, lists, None, [page])


def write(path, data):
    with open(path, "w", encoding="utf-8") as f:
        json.dump(data, f, indent=1, ensure_ascii=False)
        f.write("\n")


if __name__ == "__main__":
    root = os.path.join("content", "Resources", "UI")
    write(os.path.join(root, "MapsPage.json"), maps_page())
