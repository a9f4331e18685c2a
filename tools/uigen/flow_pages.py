"""Writes the layouts of the in-level flow pages under content/Resources/UI/.

Run from the repository root: python3 tools/uigen/flow_pages.py
"""
import json
import os

TEXT = "#f4e9d8"
MUTED = "#c9c2b5"
ACCENT = "#ff8a1f"
GOOD = "#2e9f5a"
BLUE = "#2a6fd0"
GREY = "#3a4456"
RED = "#b8362b"


def rect(amin, amax, omin=(0, 0), omax=(0, 0)):
    return {"type": "RectTransform", "AnchorMin": list(amin), "AnchorMax": list(amax),
            "OffsetMin": list(omin), "OffsetMax": list(omax)}


def box(anchor, size, pos=(0, 0), pivot=None):
    t = {"type": "RectTransform", "AnchorMin": list(anchor), "AnchorMax": list(anchor),
         "SizeDelta": list(size), "AnchoredPosition": list(pos)}
    if pivot:
        t["Pivot"] = list(pivot)
    return t


def full():
    return rect((0, 0), (1, 1))


def image(sprite, color, raycast=False, sliced=False, **extra):
    c = {"type": "Image", "Color": color, "RaycastTarget": raycast}
    if sprite:
        c["Sprite"] = sprite
    if sliced:
        c["Type"] = "Sliced"
    c.update(extra)
    return c


def text(size, color=TEXT, align="MiddleCenter", value="", wrap=False):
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


def label(name, transform, size, color=TEXT, align="MiddleCenter", value="", wrap=False, **extra):
    return node(name, transform, text(size, color, align, value, wrap), **extra)


def button(name, transform, color, size=24, value="", children=(), **extra):
    return node(name, transform, [image("Sprites/button", color, raycast=True, sliced=True), {"type": "Button"}],
                [label("Label", rect((0, 0), (1, 1), (12, 0), (-12, 0)), size, value=value)] + list(children), **extra)


def icon(name, transform, sprite, color="#ffffff", **extra):
    return node(name, transform, [image(sprite, color, PreserveAspect=True)], **extra)


def panel(size, children, accent=ACCENT, name="Content", pos=(0, 0)):
    """A popup's card: shadow, plate, sheen and accent line, faded in through its canvas group."""
    w, h = size
    return node(name, box((0.5, 0.5), size, pos), [{"type": "CanvasGroup"}], [
        node("Shadow", box((0.5, 0.5), (w + 90, h + 90), (0, -12)), [image("Sprites/shadow", "#000000e0", sliced=True)]),
        node("Plate", full(), [image("Sprites/panel", "#141a25f0", raycast=True, sliced=True)]),
        node("Sheen", box((0.5, 1), (w - 24, 119), (0, -12), pivot=(0.5, 1)), [image("Sprites/gradient_v", "#ffffff0c")]),
        node("Accent", box((0.5, 1), (w - 60, 4), (0, 0), pivot=(0.5, 1)), [image("Sprites/panel_small", accent, sliced=True)]),
    ] + list(children))


def dim(color="#05070bb8"):
    return node("Dim", rect((0, 0), (1, 1), (-8, -8), (8, 8)), [image("Sprites/panel_small", color, raycast=True, sliced=True)])


def close_button(name, size):
    w, h = size
    return node(name, box((1, 1), (56, 56), (-14, -14), pivot=(1, 1)),
                [image("Sprites/circle", "#ffffff1a", raycast=True), {"type": "Button"}],
                [icon("Glyph", box((0.5, 0.5), (26, 26)), "Sprites/icon_close")])


def page(name, page_type, fields, handlers, children, lists=None, values=None, sprites=None, clips=None):
    layout = {"type": "PageLayout", "PageClass": name, "PageType": page_type, "Fields": fields,
              "Handlers": [{"Node": n, "Method": m} if len(h) == 2 else {"Node": n, "Method": m, "Event": h[2]}
                           for h in handlers for n, m in [h[:2]]],
              "Values": dict({"Name": name, "Type": page_type}, **(values or {}))}
    if lists:
        layout["Lists"] = lists
    if sprites:
        layout["Sprites"] = sprites
    if clips:
        layout["Clips"] = clips
    return node(name, full(), [layout], children, active=False)


# --- Shortage popups and the spend prompt ---------------------------------------------------------------

def lack_of_money():
    size = (640, 400)
    fields = {"canvasGroup": "Content", "DoubleGo": "Content/Double", "ShopGo": "Content/Shop",
              "Describe": "Content/Describe", "ShopName": "Content/Offer/Name", "BuyPrice": "Content/Offer/Buy/Label",
              "DoubleTxt": "Content/Double/Label", "BuyButton": "Content/Offer/Buy", "DoubleButton": "Content/Double", "ShopIcon": "Content/Offer/Icon"}
    handlers = [("Content/Close", "OnCloseClick"), ("Content/Shop", "OnShopClick"), ("Content/Offer/Buy", "OnBuyClick"),
                ("Content/Double", "OnclickDouble")]
    return page("LackOfMoneyPopup", "Popup", fields, handlers, [
        dim(),
        panel(size, [
            label("Describe", rect((0, 1), (1, 1), (48, -150), (-48, -36)), 28, wrap=True),
            node("Offer", box((0.5, 0.5), (540, 96), (0, -30)), [image("Sprites/panel_flat", "#0c111bd0", sliced=True)], [
                icon("Icon", box((0, 0.5), (64, 64), (16, 0), pivot=(0, 0.5)), "Sprites/Icon_Gold"),
                label("Name", rect((0, 0), (0.6, 1), (92, 0), (0, 0)), 24, align="MiddleLeft"),
                button("Buy", box((1, 0.5), (170, 60), (-16, 0), pivot=(1, 0.5)), GOOD, 26),
            ]),
            button("Shop", box((0.5, 0), (220, 60), (-125, 40), pivot=(0.5, 0)), BLUE, 24, "Store"),
            button("Double", box((0.5, 0), (220, 60), (125, 40), pivot=(0.5, 0)), ACCENT, 22),
            close_button("Close", size),
        ]),
    ])


def lack_of_material():
    size = (600, 380)
    ways = ["Shop", "Level", "Box"]
    fields = {"canvasGroup": "Content", "DesTxt": "Content/Describe", "BtnShopTxt": "Content/Ways/Shop/Label",
              "BtnLevelTxt": "Content/Ways/Level/Label", "OpenBoxTxt": "Content/Ways/Box/Label"}
    handlers = [("Content/Close", "OnclickClose"), ("Content/Ways/Shop", "OnclickShop"),
                ("Content/Ways/Level", "OnclickLevel"), ("Content/Ways/Box", "OnclickOpenBox")]
    glyphs = {"Shop": "Sprites/Icon_Diamond", "Level": "Sprites/icon_star", "Box": "Sprites/Icon_BoxGolden"}
    buttons = []
    for w in ways:
        buttons.append(button(w, box((0.5, 0.5), (400, 64)), [BLUE, GOOD, ACCENT][ways.index(w)], 24, children=[
            icon("Glyph", box((0, 0.5), (40, 40), (14, 0), pivot=(0, 0.5)), glyphs[w])]))
    return page("LackOfMeterialPopup", "Popup", fields, handlers, [
        dim(),
        panel(size, [
            label("Describe", rect((0, 1), (1, 1), (48, -100), (-48, -30)), 30),
            node("Ways", rect((0, 0), (1, 1), (0, 30), (0, -110)),
                 [{"type": "VerticalLayoutGroup", "Spacing": 14, "ChildAlignment": "MiddleCenter"}], buttons),
            close_button("Close", size),
        ]),
    ], lists={"Btns": ["Content/Ways/" + w for w in ways]})


def pay_prompt():
    size = (600, 320)
    fields = {"canvasGroup": "Content", "Describe": "Content/Describe", "Cancel": "Content/Cancel/Label",
              "Sure": "Content/Sure/Label", "CurrencyIcon": "Content/Badge/Glyph"}
    handlers = [("Content/Cancel", "OnCloseClick"), ("Content/Sure", "OnclickSure")]
    return page("PayPromptPopup", "Popup", fields, handlers, [
        dim(),
        panel(size, [
            node("Badge", box((0.5, 1), (64, 64)), [image("Sprites/circle", ACCENT)],
                 [icon("Glyph", box((0.5, 0.5), (36, 36)), "Sprites/Icon_Diamond")]),
            label("Describe", rect((0, 0), (1, 1), (48, 110), (-48, -50)), 28, wrap=True),
            button("Cancel", box((0.5, 0), (220, 64), (-125, 30), pivot=(0.5, 0)), GREY, 26),
            button("Sure", box((0.5, 0), (220, 64), (125, 30), pivot=(0.5, 0)), ACCENT, 26),
        ]),
    ])


PAGES = {
    "LackOfMoneyPopup": lack_of_money,
    "LackOfMeterialPopup": lack_of_material,
    "PayPromptPopup": pay_prompt,
}


def write(path, data):
    with open(path, "w", encoding="utf-8") as f:
        json.dump(data, f, indent=1, ensure_ascii=False)
        f.write("\n")


if __name__ == "__main__":
    root = os.path.join("content", "Resources", "UI")
    for name, build in PAGES.items():
        write(os.path.join(root, name + ".json"), build())
