"""Shared builders for the generated page layouts (RectTransform nodes, images, texts, buttons)."""
import json
import os

TEXT = "#f4e9d8"
MUTED = "#c9c2b5"


def rect(amin, amax, omin=(0, 0), omax=(0, 0)):
    return {"type": "RectTransform", "AnchorMin": list(amin), "AnchorMax": list(amax),
            "OffsetMin": list(omin), "OffsetMax": list(omax)}


def box(anchor, size, pos=(0, 0), pivot=None):
    t = {"type": "RectTransform", "AnchorMin": list(anchor), "AnchorMax": list(anchor),
         "SizeDelta": list(size), "AnchoredPosition": list(pos)}
    if pivot:
        t["Pivot"] = list(pivot)
    return t


def band(amin, amax, size, pos=(0, 0), pivot=None):
    """A node stretched between two anchors on one axis and sized on the other."""
    t = {"type": "RectTransform", "AnchorMin": list(amin), "AnchorMax": list(amax),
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


def text(size, color=TEXT, align="MiddleLeft", value="", wrap=False):
    return [{"type": "Text", "FontSize": size, "Color": color, "Alignment": align, "Value": value,
             "ShrinkToFit": True, "Wrap": wrap},
            {"type": "Shadow", "Color": "#000000aa", "Distance": [2, -2]}]


def node(name, transform, components=(), children=(), **extra):
    n = {"name": name}
    n.update(extra)
    n["transform"] = transform
    n["components"] = list(components)
    if children:
        n["children"] = list(children)
    return n


def button(name, color, label_size=21):
    return node(name, box((0.5, 0), (200, 54)), [image("Sprites/button", color, raycast=True, sliced=True),
                                                  {"type": "Button"}], [
        node("Label", rect((0, 0), (1, 1), (10, 0), (-10, 0)), text(label_size, align="MiddleCenter")),
    ])


def badge(name, sprite, color):
    """The currency badge on a button's corner: an icon and an amount."""
    return node(name, box((1, 1), (70, 26), (4, 8), pivot=(1, 1)), [image("Sprites/button_pill", color, sliced=True), stacked()], [
        node("Gem", box((0, 0.5), (20, 20), (4, 0), pivot=(0, 0.5)), [image(sprite, "#ffffff")]),
        node("Value", rect((0, 0), (1, 1), (24, 0), (-4, 0)), text(15, align="MiddleCenter")),
    ], active=False)


def ad_mark():
    return node("Ad", box((1, 1), (30, 26), (4, 8), pivot=(1, 1)), [image("Sprites/button_pill", "#2f8f4e", sliced=True), stacked()], [
        node("Play", rect((0, 0), (1, 1), (7, 5), (-7, -5)), [image("Sprites/icon_play", "#ffffff")]),
    ], active=False)


def action_button(name, color):
    """A 140 x 58 action button with its label, a diamond badge and (optionally used) a video mark."""
    b = node(name, box((0.5, 0.5), (140, 58)), [image("Sprites/button", color, raycast=True, sliced=True), {"type": "Button"}], [
        node("Label", rect((0, 0), (1, 1), (10, 0), (-10, 0)), text(21, align="MiddleCenter")),
        badge("Badge", "Sprites/coin_diamond", "#1d4c93"),
        ad_mark(),
    ])
    return b


def strip(content_id, select_size=(193, 148)):
    """The bottom card strip: a masked horizontal scroll view, its content, the sliding highlight and the scroll marks."""
    view_id = content_id + "View"
    return node("Strip", band((0, 0), (1, 0), (0, 170), (0, 6), pivot=(0.5, 0)), [], [
        node("View", rect((0, 0), (1, 1), (34, 0), (-34, 0)), [
            image("Sprites/panel_small", "#00000033", raycast=True, sliced=True), {"type": "Mask"},
            {"type": "ScrollView", "Content": content_id, "Vertical": False, "id": view_id}], [
            node("Content", box((0, 0.5), (195, 140), pivot=(0, 0.5)), [], [
                node("SelectImage", box((0, 0.5), list(select_size), (97.5, 0), pivot=(0.5, 0.5)),
                     [image("Sprites/panel_outline", "#ffb347", sliced=True)], active=False),
            ], id=content_id),
        ]),
    ] + scroll_marks(view_id))


def scroll_marks(view_id, size=(30, 60), inset=2):
    """The two arrows beside a horizontal strip; each shows while cards lie beyond its edge."""
    return [
        node("LeftMark", box((0, 0.5), list(size), (inset, 0), pivot=(0, 0.5)),
             [image("Sprites/icon_back", "#ffb347"), {"type": "ScrollHint", "Scroll": view_id, "Edge": "Left"}]),
        node("RightMark", box((1, 0.5), list(size), (-inset, 0), pivot=(1, 0.5)),
             [image("Sprites/icon_back", "#ffb347"), {"type": "ScrollHint", "Scroll": view_id, "Edge": "Right"}],
             rotation=[0, 0, 180]),
    ]


def stacked():
    """The mark of a node laid over another control on purpose (a badge, an icon or a label on a button)."""
    return {"type": "Stacked"}


def click_effect():
    """The flash played where a purchase happened (its tween animation carries the id "2")."""
    return node("Effect", box((0.5, 0.5), (150, 150)), [
        image("Sprites/glow", "#ffeb04cc"),
        {"type": "TweenAnimation", "Kind": "Scale", "EndValue": [1.8, 1.8, 1], "Duration": 0.6, "Ease": "OutQuad",
         "From": True, "Id": "2", "AutoPlay": False},
    ], active=False)


def stars(count=5, size=16, x0=8, y=-6):
    return node("Stars", rect((0, 0), (1, 1)), [], [
        node("S%d" % i, box((0, 1), (size, size), (x0 + i * size, y), pivot=(0, 1)), [image("Sprites/icon_star", "#ffd54f")])
        for i in range(count)])


def tag(name, color, width, label_color=TEXT, value=""):
    """A corner pill; value is its fixed wording when no code writes the label."""
    return node(name, box((1, 1), (width, 24), (-6, -6), pivot=(1, 1)), [image("Sprites/button_pill", color, sliced=True)], [
        node("Label", rect((0, 0), (1, 1), (6, 0), (-6, 0)), text(15, label_color, "MiddleCenter", value)),
    ], active=False)


def write(path, data):
    os.makedirs(os.path.dirname(path), exist_ok=True)
    with open(path, "w", encoding="utf-8") as f:
        json.dump(data, f, indent=1, ensure_ascii=False)
        f.write("\n")
