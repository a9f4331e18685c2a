"""Writes the prop tab's layouts: content/Resources/UI/Panels/PropPanel.json and UI/PropInfoChild.json.

Run from the repository root: python3 tools/uigen/prop_panel.py
"""
import os

from uikit import MUTED, action_button, band, box, click_effect, image, node, rect, strip, tag, text, write


def prop_info_child():
    fields = {"SelectImage": "Select", "Background": "Plate", "Icon": "Icon", "NewTag": "New", "EquipTag": "Equipped",
              "EquipIndex": "Equipped/Label", "LockImage": "Lock", "Name": "Name", "Count": "Count", "Debris": "Debris",
              "Button": "."}
    return node("PropInfoChild", box((0, 0.5), (185, 140), pivot=(0.5, 0.5)), [
        {"type": "PageLayout", "PageClass": "PropInfoChild", "Cell": True, "Fields": fields},
        image("Sprites/panel_flat", "#00000000", raycast=True),
        {"type": "Button"},
    ], [
        node("Plate", rect((0, 0), (1, 1)), [image("Sprites/panel", "#1c2433f0", sliced=True)]),
        node("Select", rect((0, 0), (1, 1), (-4, -4), (4, 4)), [image("Sprites/panel_outline", "#ffb347", sliced=True)],
             active=False),
        node("Count", box((0, 1), (76, 22), (10, -6), pivot=(0, 1)), text(15, "#ffd27a")),
        node("Icon", box((0.5, 0.5), (72, 72), (0, 8)), [image(None, "#ffffff", PreserveAspect=True)]),
        node("Lock", box((0.5, 0.5), (36, 36), (0, 6)), [image("Sprites/icon_lock", "#d9d2c5")], active=False),
        node("Name", band((0, 0), (1, 0), (-16, 28), (0, 6), pivot=(0.5, 0)), text(18, align="MiddleCenter")),
        node("Debris", band((0, 0), (1, 0), (-16, 28), (0, 6), pivot=(0.5, 0)), text(18, "#9fd0ff", "MiddleCenter"),
             active=False),
        tag("New", "#e8342b", 52),
        tag("Equipped", "#2f8f4e", 84, "#e8ffe8"),
    ])


def slot(name, number, top):
    return node(name, band((0, 1), (1, 1), (-10, 150), (0, top), pivot=(0.5, 1)), [
        image("Sprites/button", "#232c3c", raycast=True, sliced=True), {"type": "Button"}], [
        node("Choose", rect((0, 0), (1, 1), (-4, -4), (4, 4)), [image("Sprites/panel_outline", "#ffb347", sliced=True)],
             active=False),
        node("Number", box((0, 1), (34, 34), (8, -8), pivot=(0, 1)), [image("Sprites/circle", "#ff8a1f")], [
            node("Label", rect((0, 0), (1, 1)), [{"type": "Text", "FontSize": 20, "Color": "#1a1a1a",
                                                  "Alignment": "MiddleCenter", "Value": str(number)}]),
        ]),
        node("Icon", box((0.5, 0.5), (76, 76), (0, 6)), [image(None, "#ffffff", PreserveAspect=True)]),
        node("Count", band((0, 0), (1, 0), (-20, 28), (0, 6), pivot=(0.5, 0)), text(18, "#ffd27a", "MiddleCenter")),
    ])


def slots():
    return node("Slots", band((0.012, 1), (0.267, 1), (0, 400), (0, -6), pivot=(0.5, 1)), [], [
        node("Hint", band((0, 1), (1, 1), (0, 36), (0, -6), pivot=(0.5, 1)), text(19, MUTED, "MiddleCenter")),
        slot("Slot1", 1, -48),
        slot("Slot2", 2, -210),
    ])


def showcase():
    return node("Showcase", rect((0.277, 0), (0.644, 1)), [], [
        node("Name", band((0, 1), (1, 1), (0, 44), (0, -10), pivot=(0.5, 1)), text(30, "#ffffff")),
        node("Count", band((0, 1), (1, 1), (0, 28), (0, -54), pivot=(0.5, 1)), text(19, "#ffd27a")),
        node("Icon", band((0, 1), (1, 1), (0, 130), (0, -90), pivot=(0.5, 1)), [image(None, "#ffffff", PreserveAspect=True)]),
        node("Describe", band((0, 1), (1, 1), (-10, 70), (0, -232), pivot=(0.5, 1)), text(17, MUTED, "UpperCenter", wrap=True)),
        node("Debris", band((0, 1), (1, 1), (0, 44), (0, -310), pivot=(0.5, 1)), [], [
            node("Title", rect((0, 1), (0.5, 1), (0, -22), (0, 0)), text(17, MUTED)),
            node("Counts", rect((0.5, 1), (1, 1), (0, -22), (0, 0)), text(17, "#9fd0ff", "MiddleRight")),
            node("Bar", band((0, 0), (1, 0), (0, 12), (0, 2), pivot=(0.5, 0)), [
                image("Sprites/bar_bg", "#ffffff22", sliced=True),
                {"type": "Slider", "MinValue": 0, "MaxValue": 1, "Value": 0, "Interactable": False, "FillRect": "propDebrisFill"}], [
                node("Fill", rect((0, 0), (1, 1)), [image("Sprites/bar_fill", "#6fb8ff", sliced=True)], id="propDebrisFill"),
            ]),
        ], active=False),
    ])


def effect():
    return node("Effect", band((0.662, 1), (0.984, 1), (0, 96), (0, -20), pivot=(0.5, 1)), [
        image("Sprites/panel_small", "#0000002a", sliced=True)], [
        node("Name", band((0, 1), (1, 1), (-16, 30), (0, -10), pivot=(0.5, 1)), text(19, MUTED, "MiddleCenter")),
        node("Value", band((0, 1), (1, 1), (-16, 40), (0, -44), pivot=(0.5, 1)), text(30, "#9fffb0", "MiddleCenter")),
    ])


def lines():
    return node("Lines", band((0.662, 1), (0.984, 1), (0, 30), (0, -170), pivot=(0.5, 1)), [], [
        node("Cost", box((0.5, 0.5), (150, 30)), [], [
            node("Coin", box((0, 0.5), (26, 26), (20, 0), pivot=(0, 0.5)), [image("Sprites/coin_gold", "#ffffff")]),
            node("Value", rect((0, 0), (1, 1), (50, 0), (0, 0)), text(20, "#ffd27a")),
        ], active=False),
        node("Time", box((0.5, 0.5), (150, 30)), [], [
            node("Value", rect((0, 0), (1, 1)), text(21, "#7fe3ff", "MiddleCenter")),
        ], active=False),
    ])


def buttons():
    return node("Buttons", band((0.662, 1), (0.984, 1), (0, 124), (0, -216), pivot=(0.5, 1)), [
        {"type": "VerticalLayoutGroup", "Spacing": 8, "ChildAlignment": "UpperCenter"}], [
        action_button("Equip", "#c86a1e"), action_button("Fabricate", "#2f8f4e"),
    ])


def panel():
    fields = {
        "InfoLayer": "Info", "PropLayer": "Strip", "RightAnchor": "RightAnchor", "DownAnchor": "DownAnchor",
        "PropIcon": "Info/Showcase/Icon", "PropCount": "Info/Showcase/Count", "PropName": "Info/Showcase/Name",
        "PropDescribe": "Info/Showcase/Describe", "EffectName": "Info/Effect/Name", "EffectValue": "Info/Effect/Value",
        "TimeRoot": "Info/Lines/Time", "TimeValue": "Info/Lines/Time/Value",
        "CostRoot": "Info/Lines/Cost", "CostValue": "Info/Lines/Cost/Value",
        "EquipButton": "Info/Buttons/Equip", "EquipButtonName": "Info/Buttons/Equip/Label",
        "FabricateButton": "Info/Buttons/Fabricate", "FabricateButtonName": "Info/Buttons/Fabricate/Label",
        "FabricateButtonCost": "Info/Buttons/Fabricate/Badge", "FabricateButtonCostValue": "Info/Buttons/Fabricate/Badge/Value",
        "ProduceADImageGo": "Info/Buttons/Fabricate/Ad",
        "SelectPositionPart": "Slots",
        "PropButton1": "Slots/Slot1", "PropButtonIcon1": "Slots/Slot1/Icon", "PropButtonNumber1": "Slots/Slot1/Count",
        "PropButton2": "Slots/Slot2", "PropButtonIcon2": "Slots/Slot2/Icon", "PropButtonNumber2": "Slots/Slot2/Count",
        "PosChooseEquipTxt": "Slots/Hint",
        "PropRoot": "Strip/View/Content", "PropScroll": "Strip/View", "SelectImage": "Strip/View/Content/SelectImage",
        "LeftMark": "Strip/LeftMark", "RightMark": "Strip/RightMark", "Buttons": "Info/Buttons",
        "curEffect": "Effect", "effectAni": "Effect",
        "DebrisInfo": "Info/Showcase/Debris", "DebrisSlider": "Info/Showcase/Debris/Bar",
        "DebrisTxt": "Info/Showcase/Debris/Counts", "DebrisNameTxt": "Info/Showcase/Debris/Title",
    }
    handlers = [
        {"Node": "Info/Buttons/Equip", "Method": "ClickOnEquipButton"},
        {"Node": "Info/Buttons/Fabricate", "Method": "ClickOnFabricateButton"},
        {"Node": "Slots/Slot1", "Method": "SelectEquipPosition", "Argument": "1"},
        {"Node": "Slots/Slot2", "Method": "SelectEquipPosition", "Argument": "2"},
    ]
    return node("PropPanel", rect((0, 0), (1, 1)), [
        {"type": "PageLayout", "PageClass": "PropPanel", "Cell": True, "Fields": fields,
         "Lists": {"ChooseImgs": ["Slots/Slot1/Choose", "Slots/Slot2/Choose"]}, "Handlers": handlers},
    ], [
        node("Plate", rect((0, 0), (1, 1)), [image("Sprites/panel", "#141a25e0", raycast=True, sliced=True)]),
        node("RightAnchor", rect((0, 0), (1, 1))),
        node("DownAnchor", band((0, 0), (1, 0), (0, 170), (0, 6), pivot=(0.5, 0))),
        slots(),
        node("Info", rect((0, 0), (1, 1)), [], [showcase(), effect(), lines(), buttons()]),
        strip("propRoot"),
        click_effect(),
    ])


if __name__ == "__main__":
    root = os.path.join("content", "Resources", "UI")
    write(os.path.join(root, "PropInfoChild.json"), prop_info_child())
    write(os.path.join(root, "Panels", "PropPanel.json"), panel())
