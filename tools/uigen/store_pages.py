"""Writes the layouts of the store, its pack cell and the pack details popup under content/Resources/UI/.

Run from the repository root: python3 tools/uigen/store_pages.py
"""
import os

from flow_pages import (ACCENT, BLUE, GOOD, GREY, MUTED, TEXT, box, button, close_button, dim, full, icon, image,
                        label, node, page, panel, rect, write)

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
        label("Title", box((0, 1), (500, 60), (40, -30), pivot=(0, 1)), 40, align="MiddleLeft", value="Store"),
        node("Tabs", full(), [], [tab(i, name, color) for i, (name, _, color) in enumerate(TABS)]),
        node("Shelf", rect((0, 0), (1, 1), (30, 110), (-30, -190)), [image("Sprites/panel", "#121824e8", sliced=True)], [
            node("View", rect((0, 0), (1, 1), (14, 14), (-14, -14)),
                 [{"type": "Mask"}, {"type": "ScrollView", "Content": "storeRow", "Vertical": False},
                  image("Sprites/panel_small", "#00000001", raycast=True, sliced=True)], [
                     node("Row", box((0, 0.5), (1020, 360), (-200, 0), pivot=(0, 0.5)), [], id="storeRow"),
                 ]),
        ]),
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
        node("Badge", box((1, 1), (86, 40), (8, 8), pivot=(1, 1)), [image("Sprites/panel_small", "#d43a2f", sliced=True)], [
            label("Label", full(), 22)]),
    ])


def shop_item_page():
    size = (620, 420)
    fields = {"NameTxt": "Content/Name", "DescTxt": "Content/Describe", "BtnTxt": "Content/Ok/Label", "canvasGroup": "Content"}
    return page("ShopItemPage", "Popup", fields, [("Content/Ok", "OnclickClose"), ("Content/Close", "OnclickClose")], [
        dim(),
        panel(size, [
            label("Name", rect((0, 1), (1, 1), (48, -96), (-96, -30)), 34, color=ACCENT),
            label("Describe", rect((0, 0), (1, 1), (48, 120), (-48, -110)), 26, color=MUTED, align="UpperLeft", wrap=True),
            button("Ok", box((0.5, 0), (240, 64), (0, 36), pivot=(0.5, 0)), BLUE, 26),
            close_button("Close", size),
        ]),
    ])


PAGES = {"StorePage": store_page, "StoreItem": store_item, "ShopItemPage": shop_item_page}

if __name__ == "__main__":
    root = os.path.join("content", "Resources", "UI")
    for name, build in PAGES.items():
        write(os.path.join(root, name + ".json"), build())
