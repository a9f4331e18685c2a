"""Writes the equipment tab's layouts: content/Resources/UI/Panels/EquipmentPanel.json and UI/EquipmentChild.json.

Run from the repository root: python3 tools/uigen/equipment_panel.py
"""
import os

from uikit import (MUTED, TEXT, action_button, band, box, click_effect, image, node, rect, stacked, stars, strip, tag,
                   text, write)

SLOTS = [("Head", 1), ("Body", 2), ("Feet", 3)]


def equipment_child():
    fields = {"SelectImage": "Select", "Icon": "Icon", "NewTag": "New", "EquipTag": "Equipped",
              "EquipTagTxt": "Equipped/Label", "LockImage": "Lock", "Name": "Name", "StateInfo": "State", "Button": "."}
    return node("EquipmentChild", box((0, 0.5), (185, 140), pivot=(0.5, 0.5)), [
        {"type": "PageLayout", "PageClass": "EquipmentChild", "Cell": True, "Fields": fields,
         "Lists": {"Stars": ["Stars/S%d" % i for i in range(5)]}},
        image("Sprites/panel_flat", "#00000000", raycast=True),
        {"type": "Button"},
    ], [
        node("Plate", rect((0, 0), (1, 1)), [image("Sprites/panel", "#1c2433f0", sliced=True)]),
        node("Select", rect((0, 0), (1, 1), (-4, -4), (4, 4)), [image("Sprites/panel_outline", "#ffb347", sliced=True)],
             active=False),
        stars(),
        node("Icon", box((0.5, 0.5), (64, 64), (0, 16)), [image(None, "#ffffff", PreserveAspect=True)]),
        node("Lock", box((0.5, 0.5), (34, 34), (0, 14)), [image("Sprites/icon_lock", "#d9d2c5")], active=False),
        node("State", box((0.5, 0.5), (170, 22), (0, -25)), text(15, "#7fe3ff", "MiddleCenter")),
        node("Name", band((0, 0), (1, 0), (-16, 28), (0, 4), pivot=(0.5, 0)), text(18, align="MiddleCenter")),
        # The card only shows or hides the badge, so its wording is the layout's, as on the weapon cards.
        tag("New", "#e8342b", 52, value="NEW"),
        tag("Equipped", "#2f8f4e", 84, "#e8ffe8"),
    ])


def slot(name, index):
    top = -46 - index * 104
    return node(name, band((0, 1), (1, 1), (-10, 96), (0, top), pivot=(0.5, 1)), [
        image("Sprites/button", "#232c3c", raycast=True, sliced=True), {"type": "Button"}], [
        node("Icon", box((0, 0.5), (68, 68), (14, 0), pivot=(0, 0.5)), [image(None, "#ffffff", PreserveAspect=True)]),
        node("Part", rect((0, 0), (1, 1), (90, 0), (-8, 0)), text(19, MUTED)),
    ])


def slots():
    return node("Slots", band((0.012, 1), (0.267, 1), (0, 420), (0, -6), pivot=(0.5, 1)), [], [
        node("Hint", band((0, 1), (1, 1), (0, 36), (0, -6), pivot=(0.5, 1)), text(19, MUTED, "MiddleCenter")),
        *[slot(name, i) for i, (name, _) in enumerate(SLOTS)],
        node("ShowAll", band((0, 1), (1, 1), (-10, 48), (0, -360), pivot=(0.5, 1)), [
            image("Sprites/button", "#2b3546", raycast=True, sliced=True), {"type": "Button"}], [
            node("Label", rect((0, 0), (1, 1), (8, 0), (-8, 0)), text(19, align="MiddleCenter")),
        ]),
        # The marker on the current filter; the panel moves it under the chosen slot button (or the show-all one).
        node("Choose", rect((0, 0), (1, 1), (-4, -4), (4, 4)), [image("Sprites/panel_outline", "#ffb347", sliced=True)]),
    ])


def showcase():
    return node("Showcase", rect((0.277, 0), (0.644, 1)), [], [
        node("Name", band((0, 1), (1, 1), (0, 44), (0, -10), pivot=(0.5, 1)), text(30, "#ffffff")),
        node("Part", band((0, 1), (1, 1), (0, 28), (0, -54), pivot=(0.5, 1)), text(19, "#ffb347")),
        node("Icon", band((0, 1), (1, 1), (0, 150), (0, -96), pivot=(0.5, 1)), [image(None, "#ffffff", PreserveAspect=True)]),
        node("Power", band((0, 1), (1, 1), (0, 30), (0, -256), pivot=(0.5, 1)), text(19, "#ffd27a", "MiddleCenter")),
        node("Attribute", band((0, 1), (1, 1), (0, 56), (0, -292), pivot=(0.5, 1)), [], [
            node("Title", band((0, 1), (1, 1), (0, 24), (0, 0), pivot=(0.5, 1)), text(17, MUTED, "MiddleCenter")),
            node("Value", band((0, 1), (1, 1), (0, 30), (0, -24), pivot=(0.5, 1)), text(21, "#9fffb0", "MiddleCenter")),
        ]),
        node("Hint", band((0, 1), (1, 1), (0, 28), (0, -356), pivot=(0.5, 1)), text(16, MUTED, "MiddleCenter")),
    ])


def set_block():
    members = [node(name, band((0, 1), (1, 1), (0, 24), (0, -110 - i * 25), pivot=(0.5, 1)), text(16, TEXT))
               for i, name in enumerate(["Cap", "Coat", "Shoes"])]
    return node("Set", band((0.662, 1), (0.984, 1), (0, 190), (0, -10), pivot=(0.5, 1)), [
        image("Sprites/panel_small", "#0000002a", sliced=True)], [
        node("BonusTitle", band((0, 1), (1, 1), (-16, 24), (0, -6), pivot=(0.5, 1)), text(17, MUTED)),
        node("Bonus", band((0, 1), (1, 1), (-16, 28), (0, -30), pivot=(0.5, 1)), text(20, "#ff6b5a")),
        node("Title", band((0, 1), (1, 1), (-16, 28), (0, -72), pivot=(0.5, 1)), text(19, "#ffd54f")),
        *[dict(m, transform=dict(m["transform"], SizeDelta=[-16, 24])) for m in members],
    ])


def lines():
    return node("Lines", band((0.662, 1), (0.984, 1), (0, 30), (0, -208), pivot=(0.5, 1)), [], [
        # The cost line's own place is under the button stack, by the upgrade button; the centre is above it.
        node("Cost", box((0.5, 0.5), (150, 30), (0, -164)), [], [
            node("Coin", box((0, 0.5), (26, 26), (20, 0), pivot=(0, 0.5)), [image("Sprites/coin_gold", "#ffffff")]),
            node("Value", rect((0, 0), (1, 1), (50, 0), (0, 0)), text(20, "#ffd27a")),
        ], active=False),
        node("Centre", box((0.5, 0.5), (10, 10))),
        node("Time", box((0.5, 0.5), (150, 30)), [], [
            node("Value", rect((0, 0), (1, 1)), text(21, "#7fe3ff", "MiddleCenter")),
        ], active=False),
    ])


def buttons():
    buy = action_button("Buy", "#2a6fd0")
    buy["children"][0]["transform"] = rect((0, 0), (1, 1), (10, 0), (-10, 0))
    price = node("Price", box((1, 1), (76, 26), (4, 8), pivot=(1, 1)), [image("Sprites/button_pill", "#1d4c93", sliced=True), stacked()], [
        node("Coin", box((0, 0.5), (20, 20), (4, 0), pivot=(0, 0.5)), [image("Sprites/coin_gold", "#ffffff")]),
        node("Value", rect((0, 0), (1, 1), (24, 0), (-4, 0)), text(15, align="MiddleCenter")),
    ])
    buy["children"] = [buy["children"][0], price]
    return node("Buttons", band((0.662, 1), (0.984, 1), (0, 124), (0, -244), pivot=(0.5, 1)), [
        {"type": "VerticalLayoutGroup", "Spacing": 8, "ChildAlignment": "UpperCenter"}], [
        buy, action_button("Main", "#c86a1e"), action_button("Upgrade", "#2f8f4e"),
    ])


def panel():
    fields = {
        "InfoLayer": "Info", "EquipmentLayer": "Strip", "RightAnchor": "RightAnchor", "DownAnchor": "DownAnchor",
        "EquipmentIcon": "Info/Showcase/Icon", "EquipmentPower": "Info/Showcase/Power",
        "EquipmentName": "Info/Showcase/Name", "EquipmentPart": "Info/Showcase/Part",
        "BasicAttributeTitle": "Info/Showcase/Attribute/Title", "BasicAttributeValue": "Info/Showcase/Attribute/Value",
        "SetAttributeTitle": "Info/Set/BonusTitle", "SetAttributeValue": "Info/Set/Bonus", "SetTitle": "Info/Set/Title",
        "SetCapName": "Info/Set/Cap", "SetCoatName": "Info/Set/Coat", "SetShoesName": "Info/Set/Shoes",
        "TimeRoot": "Info/Lines/Time", "TimeValue": "Info/Lines/Time/Value",
        "CostRoot": "Info/Lines/Cost", "CostValue": "Info/Lines/Cost/Value", "CenterTimeAndCost": "Info/Lines/Centre",
        "ShuoMingTxt": "Slots/Hint",
        "EquipButton": "Info/Buttons/Main", "EquipButtonName": "Info/Buttons/Main/Label",
        "EquipButtonCost": "Info/Buttons/Main/Badge", "EquipButtonCostValue": "Info/Buttons/Main/Badge/Value",
        "UpgradeButton": "Info/Buttons/Upgrade", "UpgradeButtonName": "Info/Buttons/Upgrade/Label",
        "UpgradeButtonCost": "Info/Buttons/Upgrade/Badge", "UpgradeButtonCostValue": "Info/Buttons/Upgrade/Badge/Value",
        "curEffect": "Effect", "effectAni": "Effect",
        "EquipmentRoot": "Strip/View/Content", "EquipmentScroll": "Strip/View",
        "SelectImage": "Strip/View/Content/SelectImage", "LeftMark": "Strip/LeftMark", "RightMark": "Strip/RightMark",
        "PlayerHeadIcon": "Slots/Head/Icon", "PlayerHeadPart": "Slots/Head/Part",
        "PlayerBagIcon": "Slots/Body/Icon", "PlayerBagPart": "Slots/Body/Part",
        "PlayerHandsIcon": "Slots/Feet/Icon", "PlayerHandsPart": "Slots/Feet/Part",
        "HeadButtonGO": "Slots/Head", "Buttons": "Info/Buttons", "ShowAllTxt": "Slots/ShowAll/Label",
        "Buybtn": "Info/Buttons/Buy", "BuyBtnName": "Info/Buttons/Buy/Label",
        "CostTypeImg": "Info/Buttons/Buy/Price/Coin", "CostNumTxt": "Info/Buttons/Buy/Price/Value",
        "ChooseImage": "Slots/Choose",
    }
    handlers = [
        {"Node": "Info/Buttons/Main", "Method": "ClickOnEquipButton"},
        {"Node": "Info/Buttons/Upgrade", "Method": "ClickOnUpgradeButton"},
        {"Node": "Info/Buttons/Buy", "Method": "OnclickBuy"},
        {"Node": "Slots/ShowAll", "Method": "ClickOnPlayerEquipment", "Argument": "0"},
    ] + [{"Node": "Slots/" + name, "Method": "ClickOnPlayerEquipment", "Argument": str(part)} for name, part in SLOTS]
    return node("EquipmentPanel", rect((0, 0), (1, 1)), [
        {"type": "PageLayout", "PageClass": "EquipmentPanel", "Cell": True, "Fields": fields,
         "Lists": {"ChooseGo": ["Slots/ShowAll"] + ["Slots/" + name for name, _ in SLOTS]}, "Handlers": handlers,
         "Sprites": {"AddSprite": ["Sprites/icon_plus"]}},
    ], [
        node("Plate", rect((0, 0), (1, 1)), [image("Sprites/panel", "#141a25e0", raycast=True, sliced=True)]),
        node("RightAnchor", rect((0, 0), (1, 1))),
        node("DownAnchor", band((0, 0), (1, 0), (0, 170), (0, 6), pivot=(0.5, 0))),
        slots(),
        node("Info", rect((0, 0), (1, 1)), [], [showcase(), set_block(), lines(), buttons()]),
        strip("equipmentRoot"),
        click_effect(),
    ])


if __name__ == "__main__":
    root = os.path.join("content", "Resources", "UI")
    write(os.path.join(root, "EquipmentChild.json"), equipment_child())
    write(os.path.join(root, "Panels", "EquipmentPanel.json"), panel())
