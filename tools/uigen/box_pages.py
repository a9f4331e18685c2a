"""Writes the box page (with its model stage of three crates) and its card cell under content/Resources/UI/.

Run from the repository root: python3 tools/uigen/box_pages.py
"""
import os

from flow_pages import ACCENT, BLUE, GOOD, GREY, MUTED, TEXT, box, button, full, icon, image, label, node, page, rect, write

KINDS = [("Copper", "BOX_COPPER", "#c77a45"), ("Silver", "BOX_SILVER", "#cfd8e3"), ("Golden", "BOX_GOLDEN", "#ffc93c")]
COLUMN_X = [-405, 0, 405]
CRATE_X = [-2.55, 0, 2.55]
QUALITY = ["#a7b0ba", "#4fc35f", "#5c7cff", "#ffb42e"]


def stage():
    """The 3D crates; the page moves this subtree into its model studio when it is made."""
    crates = []
    for i, (name, _, _) in enumerate(KINDS):
        crates.append({"name": name, "prefab": "Models/UIBoxes/" + name, "position": [CRATE_X[i], 0, 0],
                       "rotation": [0, [-14, 0, 14][i], 0],
                       "components": [
                           {"type": "OpenBoxAni"},
                           {"type": "TweenAnimation", "Kind": "LocalMove", "Relative": True, "EndValue": [0, 0.09, 0],
                            "Duration": 1.3 + 0.2 * i, "Loops": -1, "LoopKind": "Yoyo", "Ease": "InOutQuad"}]})
    return {"name": "Stage", "children": [
        {"name": "Shelf", "children": crates},
        {"name": "CenterPoint", "position": [0, 0.35, -2.2]},
    ]}


def keyed(name, transform, size, color, key, align="MiddleCenter", **extra):
    """A label whose text is the language table's entry for key."""
    return node(name, transform, [
        {"type": "Text", "FontSize": size, "Color": color, "Alignment": align, "Key": key, "ShrinkToFit": True, "Wrap": True},
        {"type": "Shadow", "Color": "#000000cc", "Distance": [2, -2]}], **extra)


def glow(name, transform, color, pulse=None, **extra):
    comps = [image("Sprites/glow", color)]
    if pulse:
        comps.append({"type": "TweenAnimation", "Kind": "Scale", "EndValue": [pulse, pulse, 1], "Duration": 1.6,
                      "Loops": -1, "LoopKind": "Yoyo", "Ease": "InOutQuad"})
    return node(name, transform, comps, **extra)


def burst(i, color):
    return node("Burst%d" % i, box((0.5, 0.5), (10, 10), (0, 40)), [], [
        node("Rays", box((0.5, 0.5), (760, 760)), [image("Sprites/Box_Rays", color + "60"),
                                                  {"type": "TweenAnimation", "Kind": "LocalRotate", "EndValue": [0, 0, -360],
                                                   "Duration": 9, "Loops": -1, "Ease": "Linear", "Relative": True}]),
        node("Flash", box((0.5, 0.5), (520, 520)), [image("Sprites/glow", color + "ff"),
                                                   {"type": "TweenAnimation", "Kind": "Scale", "EndValue": [0.2, 0.2, 1],
                                                    "Duration": 0.5, "From": True, "Ease": "OutCubic"}]),
    ], active=False)


def column(i, name, key, color):
    x = COLUMN_X[i]
    children = [
        keyed("Name", box((0.5, 0.5), (240, 40), (x, 150)), 30, color, key),
        node("Plinth", box((0.5, 0.5), (300, 26), (x, -92)), [image("Sprites/glow", "#00000090")]),
    ]
    return children


def copper_controls():
    x = COLUMN_X[0]
    return [
        button("FreeBox", box((0.5, 0.5), (230, 66), (x, -160)), GOOD, 26, children=[
            icon("Play", box((0, 0.5), (30, 30), (18, 0), pivot=(0, 0.5)), "Sprites/icon_play"),
        ], id="freeBox"),
        node("FreeTime", box((0.5, 0.5), (260, 30), (x, -214)), [
            {"type": "Text", "FontSize": 22, "Color": "#ffd27a", "Alignment": "MiddleCenter", "ShrinkToFit": True},
            {"type": "UILabelTick", "labelTickKind": "video_box", "freeLabel": "freeTime"}], id="freeTime"),
    ]


def silver_controls():
    x = COLUMN_X[1]
    return [
        node("SilverBox", box((0.5, 0.5), (230, 66), (x, -160)),
             [image("Sprites/button", BLUE, raycast=True, sliced=True), {"type": "Button"}], [
                 icon("Play", box((0, 0.5), (30, 30), (18, 0), pivot=(0, 0.5)), "Sprites/icon_play"),
                 label("Label", rect((0, 0), (1, 1), (40, 0), (-12, 0)), 26),
                 keyed("Used", rect((0, 0), (1, 1), (12, 0), (-12, 0)), 19, MUTED, "BOX_SILVER_USED", active=False),
             ]),
        node("Arrow", box((0.5, 0.5), (40, 40), (x, -100)), [
            image("Sprites/icon_back", ACCENT),
            {"type": "TweenAnimation", "Kind": "LocalMove", "Relative": True, "EndValue": [0, 14, 0], "Duration": 0.5,
             "Loops": -1, "LoopKind": "Yoyo", "Ease": "InOutQuad"}], rotation=[0, 0, 90], active=False),
    ]


def golden_controls():
    x = COLUMN_X[2]
    return [
        node("GoldBox", box((0.5, 0.5), (230, 66), (x, -160)),
             [image("Sprites/button", ACCENT, raycast=True, sliced=True), {"type": "Button"}], [
                 node("NoGo", full(), [], [
                     icon("Gem", box((0, 0.5), (36, 36), (40, 0), pivot=(0, 0.5)), "Sprites/Icon_Diamond"),
                     label("Price", rect((0, 0), (1, 1), (70, 0), (-20, 0)), 28),
                 ]),
                 node("HaveGo", full(), [], [
                     label("Open", rect((0, 0), (1, 1), (12, 0), (-12, 0)), 26),
                 ], active=False),
             ]),
        node("Keys", box((0.5, 0.5), (260, 30), (x, -214)), [], [
            label("Des", rect((0, 0), (0.62, 1)), 22, color=MUTED, align="MiddleRight"),
            label("Num", rect((0.64, 0), (1, 1)), 24, color="#ffd27a", align="MiddleLeft"),
        ]),
    ]


def box_page():
    kinds = [name for name, _, _ in KINDS]
    fields = {
        "BoxGo": "Content/BoxGo", "CardGo": "Content/CardGo", "TitleGo02": "Content/CardGo/Remind",
        "ContinueGo": "Content/CardGo/Continue", "CardHint": "Content/CardGo/Hint", "TDBoxTrans": "Content/BoxGo/SilverBox", "jiantou": "Content/BoxGo/Arrow",
        "Layer": "Content/Cards", "NumRemindTxt": "Content/CardGo/Remind/Count", "NumCountTxt": "Content/CardGo/Heading/Count",
        "FreeBtn": "Content/BoxGo/FreeBox", "CenterPoint": "Stage/CenterPoint", "SilverBoxButton": "Content/BoxGo/SilverBox",
        "SilverBoxTimer": "Content/BoxGo/SilverBox/Used", "SliverButtonIcon": "Content/BoxGo/SilverBox/Play",
        "TDBtnTxt": "Content/BoxGo/SilverBox/Label", "FreeTime": "Content/BoxGo/FreeTime", "CurrentBg": "Backdrop",
        "NoGo": "Content/BoxGo/GoldBox/NoGo", "HaveGo": "Content/BoxGo/GoldBox/HaveGo", "DesTxt": "Content/BoxGo/Keys/Des",
        "HaveOpenTxt": "Content/BoxGo/GoldBox/HaveGo/Open", "NumTxt": "Content/BoxGo/Keys/Num",
        "GoldBtnTxt": "Content/BoxGo/GoldBox/NoGo/Price", "canvasGroup": "Content", "PlayVideoTxt": "Content/BoxGo/FreeBox/Label",
        "ContinueTxt": "Content/CardGo/Continue/Label", "ChooseTxt": "Content/BoxGo/Title", "CardTxt": "Content/CardGo/Heading/Label",
        "RemindTxt": "Content/CardGo/Remind/Label", "FreeDiamondButton": "Content/BoxGo/FreeDiamond",
        "BoxShelf": "Stage/Shelf", "Stage": "Stage", "StageView": "Content/StageView",
    }
    lists = {
        "BoxAni": ["Stage/Shelf/" + k for k in kinds],
        "BoxTreasure": ["Stage/Shelf/" + k for k in kinds],
        "BoxParticle": ["Content/IdleGlow"] + ["Content/Burst%d" % i for i in range(3)],
    }
    handlers = [("Content/BoxGo/FreeBox", "OnclickFreeBox"), ("Content/BoxGo/SilverBox", "OnclickTDBox"),
                ("Content/BoxGo/GoldBox", "OnclickGoldBox"), ("Content/BoxGo/FreeDiamond", "OnclickFreeDia"),
                ("Content/CardGo/Continue", "OnclickContinue")]
    # High enough to stay clear of the boxes' names on a 21:9 window (623 units high).
    box_go = [label("Title", box((0.5, 1), (800, 50), (0, -80), pivot=(0.5, 1)), 42, color=TEXT)]
    for i, (name, key, color) in enumerate(KINDS):
        box_go += column(i, name, key, color)
    box_go += copper_controls() + silver_controls() + golden_controls()
    box_go.append(button("FreeDiamond", box((0, 0), (190, 58), (28, 24), pivot=(0, 0)), GOOD, 24, "+10", children=[
        icon("Gem", box((0, 0.5), (34, 34), (14, 0), pivot=(0, 0.5)), "Sprites/Icon_Diamond"),
        icon("Play", box((1, 0.5), (24, 24), (-14, 0), pivot=(1, 0.5)), "Sprites/icon_play")]))
    card_go = [
        node("Heading", box((0.5, 1), (600, 56), (0, -96), pivot=(0.5, 1)), [], [
            label("Label", rect((0, 0), (0.6, 1)), 40, align="MiddleRight"),
            label("Count", rect((0.62, 0), (1, 1)), 40, color="#ffd27a", align="MiddleLeft"),
        ]),
        # Until the last card is up: what to do with the cards.
        keyed("Hint", box((0.5, 1), (700, 36), (0, -156), pivot=(0.5, 1)), 24, MUTED, "TAP_CARD_HINT"),
        node("Remind", box((0.5, 0), (600, 44), (0, 64), pivot=(0.5, 0)), [], [
            label("Label", rect((0, 0), (0.6, 1)), 28, color=MUTED, align="MiddleRight"),
            label("Count", rect((0.62, 0), (1, 1)), 28, color=MUTED, align="MiddleLeft"),
        ], active=False),
        button("Continue", box((0.5, 0), (280, 70), (0, 46), pivot=(0.5, 0)), ACCENT, 30, active=False),
    ]
    content = [
        node("IdleGlow", full(), [], [glow("G%d" % i, box((0.5, 0.5), (430, 430), (COLUMN_X[i], 40)), KINDS[i][2] + "55", 1.12)
                                      for i in range(3)]),
        node("StageView", full(), [{"type": "RawImage", "Color": "#ffffff", "RaycastTarget": False}]),
    ] + [burst(i, KINDS[i][2]) for i in range(3)] + [
        node("BoxGo", full(), [], box_go),
        node("Cards", box((0.5, 0.5), (10, 10), (0, -10))),
        node("CardGo", full(), [], card_go, active=False),
    ]
    result = page("BoxPage", "Normal", fields, handlers, [
        node("Backdrop", full(), [{"type": "Image", "Color": "#121722", "RaycastTarget": True}]),
        node("Shade", full(), [image("Sprites/gradient_v", "#2a3550")]),
        node("Vignette", full(), [image("Sprites/shadow", "#000000a0", sliced=True)]),
        node("Content", full(), [{"type": "CanvasGroup"}], content),
    ], lists=lists, sprites={"FreeBoxPlates": ["Sprites/Box_Plate_Off", "Sprites/Box_Plate_On"]},
        clips={"QualityAudio": ["Audio/BoxCopper", "Audio/BoxSilver", "Audio/BoxGolden"]})
    result["children"].append(stage())
    return result


def card_item():
    fields = {"Model": "CardInfo/Flip/Model", "CardInfo": "CardInfo", "Card": "CardInfo/Flip/Card",
              "NewTip": "CardInfo/Flip/Card/NewTip", "cardImg": "CardInfo/Flip/Card/Picture",
              "NomalImg": "CardInfo/Flip/Card/Frame", "bgItem": "CardInfo/Flip/Card/FragmentBack",
              "PraticlAll": "Light", "NumTxt": "CardInfo/Flip/Card/Count", "QualityTxt": "CardInfo/Flip/Card/Fragment",
              "RewardNameTxt": "CardInfo/Flip/Card/Name", "RewardIcon": "CardInfo/Flip/Card/Badge", "ani": "."}
    lists = {"Stars": ["CardInfo/Flip/Card/Stars/S%d" % i for i in range(4)],
             "PraticlQuality": ["Quality%d" % q for q in range(1, 5)]}
    sprites = {"CommonSprite": ["Sprites/Card_Gold", "Sprites/Card_Diamond", "Sprites/Card_DNA"] + ["Sprites/Card_Back"] * 4
               + ["Sprites/debris_weapon", "Sprites/debris_prop"],
               "cardSprite": ["Sprites/Card_Back"] + ["Sprites/Card_Frame_%d" % q for q in range(1, 5)]}
    layout = {"type": "PageLayout", "PageClass": "CardItem", "Cell": True, "Fields": fields, "Lists": lists,
              "Handlers": [{"Node": "CardInfo/Flip/Model", "Method": "OnclickModel"}], "Sprites": sprites,
              "Clips": {"QualityAudio": ["Audio/CardQuality%d" % q for q in range(1, 5)]}}
    stars = node("Stars", box((0.5, 1), (150, 30), (0, -14), pivot=(0.5, 1)),
                 [{"type": "HorizontalLayoutGroup", "Spacing": 4, "ChildAlignment": "MiddleCenter"}],
                 [node("S%d" % i, box((0.5, 0.5), (28, 28)), [image("Sprites/icon_star", "#ffd54f")]) for i in range(4)])
    face = node("Card", full(), [], [
        node("Frame", full(), [image("Sprites/Card_Frame_1", "#ffffff")]),
        node("FragmentBack", box((0.5, 0.5), (170, 170), (0, 26)), [image("Sprites/glow", "#b98cff70")], active=False),
        node("Picture", box((0.5, 0.5), (130, 130), (0, 26)), [image("Sprites/Icon_Gold", "#ffffff", PreserveAspect=True)]),
        node("Badge", box((1, 1), (44, 44), (-10, -44), pivot=(1, 1)), [image("Sprites/Icon_Gold", "#ffffff", PreserveAspect=True)]),
        stars,
        keyed("Fragment", box((0, 1), (120, 24), (12, -44), pivot=(0, 1)), 17, "#d9c2ff", "BOX_FRAGMENT", align="MiddleLeft"),
        label("Count", rect((0, 0), (1, 0), (10, 62), (-10, 98)), 28, color="#ffd27a"),
        label("Name", rect((0, 0), (1, 0), (12, 18), (-12, 60)), 21, wrap=True),
        node("NewTip", box((0, 1), (56, 26), (8, -8), pivot=(0, 1)), [image("Sprites/button_pill", "#d43a2f", sliced=True)], [
            label("Label", full(), 16, value="NEW")], active=False),
    ], active=False)
    back = node("Model", full(), [image("Sprites/Card_Back", "#ffffff", raycast=True), {"type": "Button"}])
    return node("CardItem", box((0.5, 0.5), (200, 280)), [
        layout, {"type": "Animator", "Controller": "Animation/Controllers/UICard"}, {"type": "OpenCardAni"}], [
        node("Light", box((0.5, 0.5), (360, 360)), [image("Sprites/Box_Rays", "#fff2c038"),
                                                   {"type": "TweenAnimation", "Kind": "LocalRotate", "EndValue": [0, 0, -360],
                                                    "Duration": 12, "Loops": -1, "Ease": "Linear", "Relative": True}], active=False),
    ] + [node("Quality%d" % q, box((0.5, 0.5), (360, 400)), [image("Sprites/glow", QUALITY[q - 1] + "c0")], active=False)
         for q in range(1, 5)] + [
        node("Shadow", box((0.5, 0.5), (250, 330), (0, -10)), [image("Sprites/shadow", "#000000b0", sliced=True)]),
        node("CardInfo", full(), [], [node("Flip", full(), [], [back, face])]),
    ])


PAGES = {"BoxPage": box_page, "CardItem": card_item}

if __name__ == "__main__":
    root = os.path.join("content", "Resources", "UI")
    for name, build in PAGES.items():
        write(os.path.join(root, name + ".json"), build())
