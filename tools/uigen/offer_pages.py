"""Writes the layouts of the offer popups, the daily-limited gifts and the level gift pages under content/Resources/UI/.

Run from the repository root: python3 tools/uigen/offer_pages.py
"""
import os

from flow_pages import (ACCENT, BLUE, GOOD, GREY, MUTED, RED, TEXT, box, button, close_button, dim, full, icon, image,
                        label, node, page, panel, rect, write)

GOLDEN = "#ffd27a"
PINK = "#c2466e"


def badge(name, pos, color=RED, size=(150, 44), label_size=22):
    return node(name, box((1, 1), size, pos, pivot=(1, 1)), [image("Sprites/panel_small", color, sliced=True)], [
        label("Label", rect((0, 0), (1, 1), (8, 0), (-8, 0)), label_size)])


def art(name, pos, size, sprite, glow="#ffd27a50"):
    """A large picture over a soft glow, keeping its aspect."""
    w, h = size
    return node(name + "Art", box((0, 0.5), (w + 80, h + 80), pos, pivot=(0, 0.5)), [image("Sprites/glow", glow)], [
        icon(name, box((0.5, 0.5), size), sprite)])


def recommend_gift():
    size = (780, 460)
    fields = {"Content": "Content", "icon": "Content/IconArt/Icon", "titleTxt": "Content/Title", "desTxt": "Content/Describe",
              "buyTxt": "Content/Buy/Label", "BuyButton": "Content/Buy", "DiscountText": "Content/Badge/Label",
              "DiscountTip": "Content/Tip"}
    return page("RecommendGiftPage", "Popup", fields, [("Content/Buy", "OnclickBuy"), ("Content/Close", "OnclickClose")], [
        dim(),
        panel(size, [
            art("Icon", (20, 10), (220, 220), "Sprites/Icon_LevelGift"),
            label("Title", rect((0, 1), (1, 1), (320, -100), (-90, -34)), 36, color=ACCENT, align="MiddleLeft"),
            label("Describe", rect((0, 0), (1, 1), (320, 130), (-40, -112)), 26, color=MUTED, align="UpperLeft", wrap=True),
            label("Tip", rect((0, 0), (1, 0), (320, 104), (-300, 134)), 20, color=GOLDEN, align="MiddleLeft"),
            button("Buy", box((1, 0), (240, 70), (-40, 34), pivot=(1, 0)), GOOD, 28),
            node("Badge", box((0, 1), (180, 46), (24, -24), pivot=(0, 1)), [image("Sprites/panel_small", RED, sliced=True)], [
                label("Label", rect((0, 0), (1, 1), (8, 0), (-8, 0)), 22)]),
            close_button("Close", size),
        ], accent=PINK),
    ])


def weapon_push():
    size = (780, 470)
    fields = {"Content": "Content", "WeaponIcon": "Content/WeaponArt/Weapon", "TitleName": "Content/Title",
              "Describe": "Content/Describe", "DiscountText": "Content/Badge/Label", "OriginalPrice": "Content/Was/Price",
              "OriginalPriceIcon": "Content/Was/Coin", "CurrentPrice": "Content/Now/Price", "BuyName": "Content/Buy/Label",
              "WeaponName": "Content/Name"}
    return page("WeaponPushGift", "Popup", fields, [("Content/Buy", "ClickOnBuy"), ("Content/Close", "ClickOnClose")], [
        dim(),
        panel(size, [
            label("Title", rect((0, 1), (1, 1), (40, -96), (-90, -30)), 38, color=ACCENT),
            art("Weapon", (10, 20), (280, 180), "Sprites/Icon_Gold", glow="#6fb7ff40"),
            label("Name", rect((0, 1), (1, 1), (380, -150), (-40, -106)), 30, align="MiddleLeft"),
            label("Describe", rect((0, 0), (1, 1), (380, 200), (-40, -156)), 24, color=MUTED, align="UpperLeft", wrap=True),
            node("Was", box((0, 0), (300, 40), (380, 146), pivot=(0, 0)), [], [
                icon("Coin", box((0, 0.5), (34, 34), (0, 0), pivot=(0, 0.5)), "Sprites/Icon_Gold"),
                label("Price", rect((0, 0), (1, 1), (44, 0), (0, 0)), 26, color=MUTED, align="MiddleLeft"),
                node("Strike", box((0, 0.5), (90, 3), (40, 0), pivot=(0, 0.5)), [image("Sprites/panel_small", "#ff6b5bd0")]),
            ]),
            node("Now", box((0, 0), (300, 56), (380, 92), pivot=(0, 0)), [], [
                icon("Gem", box((0, 0.5), (48, 48), (0, 0), pivot=(0, 0.5)), "Sprites/Icon_Diamond"),
                label("Price", rect((0, 0), (1, 1), (58, 0), (0, 0)), 40, color=GOLDEN, align="MiddleLeft"),
            ]),
            button("Buy", box((1, 0), (220, 70), (-40, 34), pivot=(1, 0)), GOOD, 28),
            node("Badge", box((0, 1), (180, 46), (24, -24), pivot=(0, 1)), [image("Sprites/panel_small", RED, sliced=True)], [
                label("Label", rect((0, 0), (1, 1), (8, 0), (-8, 0)), 22)]),
            close_button("Close", size),
        ], accent=BLUE),
    ])


def hallowmas_gift():
    size = (760, 440)
    fields = {"Content": "Content", "Title": "Content/Title", "Describe": "Content/Describe", "BuyName": "Content/Buy/Label",
              "BuyButton": "Content/Buy", "Icon": "Content/IconArt/Icon"}
    return page("HallowmasGiftPage", "Popup", fields, [("Content/Buy", "ClickOnBuy"), ("Content/Close", "ClociOnClose")], [
        dim("#0b0612c8"),
        panel(size, [
            art("Icon", (20, 0), (220, 220), "Sprites/Icon_LevelGift", glow="#ff8a1f50"),
            label("Title", rect((0, 1), (1, 1), (320, -100), (-90, -34)), 38, color=ACCENT, align="MiddleLeft"),
            label("Describe", rect((0, 0), (1, 1), (320, 120), (-40, -112)), 26, color=MUTED, align="UpperLeft", wrap=True),
            button("Buy", box((1, 0), (240, 70), (-40, 34), pivot=(1, 0)), ACCENT, 28),
            close_button("Close", size),
        ], accent="#8a3fc4"),
    ])


def vip_day_reward():
    size = (560, 400)
    fields = {"canvasGroup": "Content", "DesTxt": "Content/Describe", "BtnTxt": "Content/Ok/Label", "NumTxt": "Content/Reward/Count"}
    return page("VipDayRewardPopup", "Popup", fields, [("Content/Ok", "OnclickClose")], [
        dim(),
        panel(size, [
            node("Badge", box((0.5, 1), (96, 96), (0, 10)), [image("Sprites/circle", "#7a4fc4")],
                 [icon("Glyph", box((0.5, 0.5), (96, 96)), "Sprites/Icon_VIP")]),
            label("Describe", rect((0, 1), (1, 1), (40, -160), (-40, -70)), 32, wrap=True),
            node("Reward", box((0.5, 0.5), (260, 80), (0, -16)), [image("Sprites/panel_flat", "#0c111bd0", sliced=True)], [
                icon("Gem", box((0, 0.5), (60, 60), (20, 0), pivot=(0, 0.5)), "Sprites/Icon_Diamond"),
                label("Count", rect((0, 0), (1, 1), (90, 0), (-10, 0)), 40, color=GOLDEN, align="MiddleLeft"),
            ]),
            button("Ok", box((0.5, 0), (240, 66), (0, 34), pivot=(0.5, 0)), GOOD, 28),
        ], accent="#7a4fc4"),
    ])


def monthly_card():
    size = (560, 420)
    fields = {"Content": "Content", "Title": "Content/Title", "ButtonName": "Content/Ok/Label",
              "NumTxt": "Content/Reward/Count", "DaysTxt": "Content/Days"}
    return page("MonthlyCardPage", "Popup", fields, [("Content/Ok", "ClickOnConfirm")], [
        dim(),
        panel(size, [
            node("Badge", box((0.5, 1), (96, 96), (0, 10)), [image("Sprites/circle", "#3d7fa8")],
                 [icon("Glyph", box((0.5, 0.5), (96, 96)), "Sprites/Icon_MonthlyCard")]),
            label("Title", rect((0, 1), (1, 1), (40, -140), (-40, -70)), 34, color=ACCENT),
            node("Reward", box((0.5, 0.5), (260, 80), (0, 4)), [image("Sprites/panel_flat", "#0c111bd0", sliced=True)], [
                icon("Gem", box((0, 0.5), (60, 60), (20, 0), pivot=(0, 0.5)), "Sprites/Icon_Diamond"),
                label("Count", rect((0, 0), (1, 1), (90, 0), (-10, 0)), 40, color=GOLDEN, align="MiddleLeft"),
            ]),
            label("Days", rect((0, 0), (1, 0), (40, 112), (-40, 150)), 22, color=MUTED),
            button("Ok", box((0.5, 0), (240, 66), (0, 34), pivot=(0.5, 0)), GOOD, 28),
        ], accent="#3d7fa8"),
    ])


PAGES = {"RecommendGiftPage": recommend_gift, "WeaponPushGift": weapon_push, "HallowmasGiftPage": hallowmas_gift,
         "VipDayRewardPopup": vip_day_reward, "MonthlyCardPage": monthly_card}

if __name__ == "__main__":
    root = os.path.join("content", "Resources", "UI")
    for name, build in PAGES.items():
        write(os.path.join(root, name + ".json"), build())
