"""Writes the layouts of the store, its pack cell and the pack details popup under content/Resources/UI/.

Run from the repository root: python3 tools/uigen/store_pages.py
"""
import os

from flow_pages import (ACCENT, BLUE, GOOD, GREY, MUTED, TEXT, box, button, close_button, dim, full, icon, image,
                        label, node, page, panel, rect, write)
from uikit import scroll_marks

TABS = [("Gift", "GiftName", "#c2466e"), ("Gold", "GoldName", "#c98a1c"), ("Diamond", "DiamondName", "#2a6fd0"),
        ("Dna", "DnaName", "#2b8f5e")]
LIGHTS = ["#ffcf5a", "#6fb7ff", "#74e0a4", "#ff7aa8"]


def tab(i, name, color):
    return node(name, box((0, 1), (210, 62), (40 + 222 * i, -112), pivot=(0, 1)),
                [image("Sprites/button", "#1c2433f0", raycast=True, sliced=True), {"type": "Toggle", "Graphic": "tabOn%d" % i}], [
                    node("On", rect((0, 0), (1, 1)), [image("Sprites/button", color, sliced=True)], id="tabOn%d" % i),
                    label("Label", rect((0, 0), (1, 1), (12, 0), (-12, 0)), 26),
                ])


def store_page():
    fields = {"ItemRoot": "Shelf/View/Row", "BtnBoxTxt": "Box/Label", "AdvertisementButton": "Video"}
    fields.update({field: "Tabs/%s/Label" % name for name, field, _ in TABS})
    handlers = [("Video", "ClickOnAdvertisement"), ("Box", "OnclickBox")]
    return page("StorePage", "Normal", fields, handlers, [
        node("Backdrop", full(), [image("Sprites/gradient_v", "#0a0e16", raycast=True)]),
        node("Vignette", full(), [image("Sprites/shadow", "#00000090", sliced=True)]),
        node("Tabs", full(), [], [tab(i, name, color) for i, (name, _, color) in enumerate(TABS)]),
        node("Shelf", rect((0, 0), (1, 1), (30, 110), (-30, -190)), [image("Sprites/panel", "#121824e8", sliced=True)], [
            node("View", rect((0, 0), (1, 1), (14, 14), (-14, -14)),
                 [{"type": "Mask"}, {"type": "ScrollView", "Content": "storeRow", "Vertical": False, "id": "storeView"},
                  image("Sprites/panel_small", "#00000001", raycast=True, sliced=True)], [
                     node("Row", box((0, 0.5), (1020, 360), (-200, 0), pivot=(0, 0.5)), [], id="storeRow"),
                 ]),
        ] + scroll_marks("storeView", size=(34, 70), inset=4)),
        button("Video", box((0, 0), (300, 70), (40, 24), pivot=(0, 0)), GOOD, 24, "+10", children=[
            icon("Glyph", box((0, 0.5), (44, 44), (14, 0), pivot=(0, 0.5)), "Sprites/Icon_Diamond")]),
        button("Box", box((1, 0), (300, 70), (-40, 24), pivot=(1, 0)), ACCENT, 24, children=[
            icon("Glyph", box((0, 0.5), (44, 44), (14, 0), pivot=(0, 0.5)), "Sprites/Icon_BoxGolden")]),
    ], lists={"PageTags": ["Tabs/%s" % name for name, _, _ in TABS]})


def store_item():
    fields = {"Name": "Name", "Discount": "Badge/Label", "BuyLabel": "Buy/Label", "Count": "Count", "Description": "Info/Label",
              "BuyButton": "Buy", "InfoButton": "Info", "Icon": "Icon", "Backlight": "Light", "DiscountObject": "Badge"}
    layout = {"type": "PageLayout", "PageClass": "StoreItem", "Cell": True, "Fields": fields,
              "Handlers": [{"Node": "Buy", "Method": "ClickOnBuy"}, {"Node": "Info", "Method": "ClickOnInstructions"}],
              "Sprites": {"LightSprites": ["Sprites/glow"] * 4}}
    return node("StoreItem", box((0.5, 0.5), (230, 340)), [layout], [
        node("Plate", full(), [image("Sprites/panel", "#1d2636f4", sliced=True)]),
        node("Sheen", box((0.5, 1), (206, 110), (0, -10), pivot=(0.5, 1)), [image("Sprites/gradient_v", "#ffffff10")]),
        node("Light", box((0.5, 1), (200, 200), (0, -34), pivot=(0.5, 1)), [image("Sprites/glow", "#ffd27a60")]),
        node("Icon", box((0.5, 1), (112, 112), (0, -78), pivot=(0.5, 1)), [image("Sprites/Icon_Gold", "#ffffff", PreserveAspect=True)]),
        label("Name", rect((0, 1), (1, 1), (10, -64), (-10, -14)), 24, wrap=True),
        label("Count", rect((0, 0), (1, 0), (10, 96), (-10, 140)), 28, color="#ffd27a"),
        button("Info", box((0.5, 0), (190, 44), (0, 98), pivot=(0.5, 0)), GREY, 20),
        button("Buy", box((0.5, 0), (200, 62), (0, 18), pivot=(0.5, 0)), GOOD, 26),
        # A sticker on the icon's corner, clear of the name (the shelf's mask would cut one above the cell).
        node("Badge", box((1, 1), (80, 34), (-12, -74), pivot=(1, 1)), [image("Sprites/panel_small", "#d43a2f", sliced=True)], [
            label("Label", full(), 22)]),
    ])


def shop_item():
    """The older store cell: one layout for every older kind; Init shows the groups the pack's kind needs."""
    fields = {"NameTxt": "Name", "TimeGiftTxt": "TimeGift/Time", "BtnTimeTxt": "Buy/Time", "DesTxt": "Describe",
              "NumDesTxt": "NumGift/Caption", "NumTxt": "NumGift/Left", "BtnTxt": "Buy/Label", "NumCountTxt": "NumGo/Count",
              "AddNumTxt": "Bonus", "DiscountTxt": "Badge/Label", "IconType": "NumGo/Kind", "Icon": "Icon",
              "BuyBtn": "Buy", "TimeGift": "TimeGift", "NumGift": "NumGift", "NumGo": "NumGo", "DiscountGo": "Badge",
              "ShowBtn": "Show", "DesShowTxt": "Show/Label"}
    layout = {"type": "PageLayout", "PageClass": "ShopItem", "Cell": True, "Fields": fields,
              "Handlers": [{"Node": "Buy", "Method": "OnclickBuy"}, {"Node": "Show", "Method": "OnclickShow"}],
              "Sprites": {"BtnSprites": ["Sprites/button", "Sprites/panel_flat"]}}
    cell = {"type": "ShopItem", "TxtColors": [TEXT, "#9aa3b2"]}
    tick = {"type": "Text", "FontSize": 18, "Color": "#ffd27a", "Alignment": "MiddleCenter", "ShrinkToFit": True}
    return node("ShopItem", box((0.5, 0.5), (195, 440)), [layout, cell], [
        node("Plate", full(), [image("Sprites/panel", "#1d2636f4", sliced=True)]),
        node("Sheen", box((0.5, 1), (175, 120), (0, -10), pivot=(0.5, 1)), [image("Sprites/gradient_v", "#ffffff10")]),
        node("Light", box((0.5, 1), (170, 170), (0, -30), pivot=(0.5, 1)), [image("Sprites/glow", "#ffd27a50")]),
        label("Name", rect((0, 1), (1, 1), (10, -60), (-10, -12)), 22, wrap=True),
        node("Icon", box((0.5, 1), (96, 96), (0, -62), pivot=(0.5, 1)), [image("Sprites/Icon_Gold", "#ffffff", PreserveAspect=True)]),
        button("Show", box((0.5, 1), (150, 36), (0, -166), pivot=(0.5, 1)), GREY, 18),
        label("Describe", rect((0, 1), (1, 1), (12, -292), (-12, -208)), 17, color=MUTED, align="UpperCenter", wrap=True),
        label("Bonus", rect((0, 1), (1, 1), (8, -322), (-8, -294)), 19, color="#74e0a4"),
        node("TimeGift", rect((0, 1), (1, 1), (10, -360), (-10, -324)), [], [
            icon("Glyph", box((0, 0.5), (24, 24), (14, 0), pivot=(0, 0.5)), "Sprites/ring", "#ffd27a"),
            node("Time", rect((0, 0), (1, 1), (40, 0), (0, 0)), [dict(tick),
                 {"type": "UILabelTick", "labelTickKind": "shoptimegift", "freeLabel": "timeGiftTime"}], id="timeGiftTime"),
        ]),
        node("NumGift", rect((0, 1), (1, 1), (10, -360), (-10, -324)), [], [
            label("Caption", rect((0, 0), (0.7, 1)), 18, color=MUTED, align="MiddleRight"),
            label("Left", rect((0.72, 0), (1, 1)), 22, color="#ffd27a", align="MiddleLeft"),
        ]),
        node("NumGo", rect((0, 1), (1, 1), (10, -360), (-10, -324)), [], [
            icon("Kind", box((0.5, 0.5), (30, 30), (-46, 0)), "Sprites/Icon_Gold"),
            label("Count", rect((0.5, 0), (1, 1), (-26, 0), (0, 0)), 24, color="#ffd27a", align="MiddleLeft"),
        ]),
        node("Buy", box((0.5, 0), (170, 62), (0, 14), pivot=(0.5, 0)),
             [image("Sprites/button", GOOD, raycast=True, sliced=True), {"type": "Button"}], [
                 label("Label", rect((0, 0.3), (1, 1), (8, 0), (-8, 0)), 22),
                 node("Time", rect((0, 0), (1, 0.4), (8, 2), (-8, 0)), [dict(tick, FontSize=15),
                      {"type": "UILabelTick", "labelTickKind": "shopcountgift", "freeLabel": "buyTime"}], id="buyTime"),
             ]),
        node("Badge", box((1, 1), (76, 34), (6, 20), pivot=(1, 1)), [image("Sprites/panel_small", "#d43a2f", sliced=True)], [
            label("Label", full(), 20)]),
    ])


def shop_item_shelf():
    """A plain page for the older cells (no page of the game places them); the top bar's back closes it."""
    built = page("ShopItemShelf", "Normal", {"ItemRoot": "Shelf/Row"}, [], [
        node("Backdrop", full(), [image("Sprites/gradient_v", "#0a0e16", raycast=True)]),
        node("Vignette", full(), [image("Sprites/shadow", "#00000090", sliced=True)]),
        node("Shelf", rect((0, 0), (1, 1), (20, 40), (-20, -110)), [image("Sprites/panel", "#121824e8", sliced=True)], [
            node("Row", box((0.5, 0.5), (1240, 440)), []),
        ]),
    ])
    # The shelf is no page of the page list: it keeps the default page name.
    del built["components"][0]["Values"]["Name"]
    return built


def shop_item_page():
    size = (620, 420)
    fields = {"NameTxt": "Content/Name", "DescTxt": "Content/Describe", "BtnTxt": "Content/Ok/Label", "canvasGroup": "Content",
              "Icon": "Content/IconArt/Icon"}
    return page("ShopItemPage", "Popup", fields, [("Content/Ok", "OnclickClose"), ("Content/Close", "OnclickClose")], [
        dim(),
        panel(size, [
            label("Name", rect((0, 1), (1, 1), (48, -96), (-96, -30)), 34, color=ACCENT),
            node("IconArt", box((0, 1), (150, 150), (40, -110), pivot=(0, 1)), [image("Sprites/glow", "#ffd27a40")], [
                icon("Icon", box((0.5, 0.5), (112, 112)), "Sprites/Icon_Gold")]),
            label("Describe", rect((0, 0), (1, 1), (206, 120), (-48, -110)), 26, color=MUTED, align="UpperLeft", wrap=True),
            button("Ok", box((0.5, 0), (240, 64), (0, 36), pivot=(0.5, 0)), BLUE, 26),
            close_button("Close", size),
        ]),
    ])


PAGES = {"StorePage": store_page, "StoreItem": store_item, "ShopItemPage": shop_item_page, "ShopItem": shop_item,
         "ShopItemShelf": shop_item_shelf}

if __name__ == "__main__":
    root = os.path.join("content", "Resources", "UI")
    for name, build in PAGES.items():
        write(os.path.join(root, name + ".json"), build())
