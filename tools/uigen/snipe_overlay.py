"""The sniper overlay of the in-level page ("Snipe"): the scope, the zoom slider, fire, ammunition, the mission
line, the timer, hit banners, the aiming guide and the intro page. ingame_page.py places it under the page root.

The scope is drawn as one lens: a black mask with a round window (its inner edge shaded), black fills out to
the window's edges for any aspect, and the reticle; the lens scales in and kicks on each shot.
"""
import uikit
from uikit import box, node, rect

TEXT = "#f4e9d8"
PLATE = "#0b1018b8"
ACCENT = "#ffb347"
LENS = 760  # the window's diameter on the 1280 x 720 canvas: a hair above the screen's height
WINDOW = LENS * 120 / 256  # the round window's radius inside the mask sprite


def image(sprite, color="#ffffff", raycast=False, **extra):
    return uikit.image("Sprites/" + sprite if sprite else None, color, raycast, **extra)


def text(size, color=TEXT, align="MiddleCenter", value="", wrap=False):
    return uikit.text(size, color, align, value, wrap)


def stretch():
    return rect((0, 0), (1, 1))


def lens():
    edge = WINDOW - 1
    # The fills reach well past the screen's edges, so the kicked and tilted lens never uncovers a border.
    m = 400
    fills = [
        node("FillLeft", rect((0, 0), (0.5, 1), (-m, -m), (-edge, m)), [image(None, "#000000")]),
        node("FillRight", rect((0.5, 0), (1, 1), (edge, -m), (m, m)), [image(None, "#000000")]),
        node("FillTop", rect((0, 0.5), (1, 1), (-m, edge), (m, m)), [image(None, "#000000")]),
        node("FillBottom", rect((0, 0), (1, 0.5), (-m, -m), (m, -edge)), [image(None, "#000000")]),
    ]
    return node("Lens", stretch(), [{"type": "CanvasGroup", "Alpha": 1, "BlocksRaycasts": False}], [
        *fills,
        node("Mask", box((0.5, 0.5), (LENS, LENS)), [image("snipe_scope_mask")]),
        node("Reticle", box((0.5, 0.5), (LENS, LENS)), [image("snipe_reticle")]),
        node("Range", box((0.5, 0.5), (220, 28), (0, -WINDOW * 0.62)), text(20, "#ff5040dd", value=""), id="snipe_zoom_readout"),
    ], id="snipe_lens", active=False)


def hud():
    slider_fill = "snipe_zoom_fill"
    zoom = node("Zoom", box((1, 0.5), (96, 360), (-70, 40)), [], [
        node("Magnification", box((0.5, 1), (120, 34), (0, 26)), text(26, ACCENT), id="snipe_scope_text"),
        node("Track", box((0.5, 0.5), (26, 300)), [
            image("bar_bg", "#00000099", raycast=True, Type="Sliced"),
            {"type": "Slider", "MinValue": 0, "MaxValue": 1, "Value": 0, "Direction": "BottomToTop",
             "FillRect": slider_fill, "HandleRect": "snipe_zoom_handle"}], [
            node("Fill", stretch(), [image("bar_fill", "#ffb347c0", Type="Sliced")], id=slider_fill),
            node("HandleArea", stretch(), [], [
                node("Handle", box((0.5, 0), (54, 26)), [image("button_pill", "#f4e9d8", Type="Sliced")], id="snipe_zoom_handle"),
            ]),
        ], id="snipe_slider"),
        node("Label", box((0.5, 0), (160, 26), (0, -26)), text(16, "#ffffffaa"), id="snipe_slider_desc"),
    ])
    fire = node("Fire", box((1, 0), (150, 150), (-190, 130)), [
        image("circle", "#8a1e16d8", raycast=True), {"type": "Button"},
        {"type": "NamedControl", "ControlName": "SnipeFire"}], [
        node("Ring", stretch(), [image("ring", "#ffffff88")]),
        node("Glyph", box((0.5, 0.5), (70, 70)), [image("hud_fire", "#ffffff")]),
        node("Key", box((0.5, 0), (120, 22), (0, -14)), text(14, "#ffffffaa", value="SPACE")),
    ], id="snipe_fire")
    ammo = node("Ammo", box((1, 0), (170, 48), (-200, 236)), [image("panel", PLATE, Type="Sliced")], [
        node("Icon", box((0, 0.5), (30, 30), (26, 0)), [image("hud_bullet", ACCENT)]),
        node("Count", rect((0, 0), (1, 1), (48, 0), (-10, 0)), text(26, TEXT, "MiddleLeft"), id="snipe_bullets"),
    ])
    mission = node("Mission", box((0, 1), (460, 56), (24, -20), pivot=(0, 1)), [image("panel", PLATE, Type="Sliced")], [
        node("Icon", box((0, 0.5), (34, 34), (28, 0)), [image("hud_skull", "#ff8a5c")]),
        node("Line", rect((0, 0), (1, 1), (54, 0), (-12, 0)), text(20, TEXT, "MiddleLeft"), id="snipe_mission"),
    ])
    timer = node("Time", box((0.5, 1), (200, 50), (0, -22), pivot=(0.5, 1)), text(34, "#ffd27a"), id="snipe_time", active=False)
    pause = node("Pause", box((1, 1), (64, 64), (-22, -18), pivot=(1, 1)), [
        image("panel", PLATE, raycast=True, Type="Sliced"), {"type": "Button"}, {"type": "NamedControl", "ControlName": "Pause"}], [
        node("Glyph", box((0.5, 0.5), (34, 34)), [image("icon_pause", "#ffffff")]),
    ], id="snipe_pause")
    effects = node("HitEffects", box((0.5, 0.5), (10, 10)), [
        {"type": "SnipeHitEffect", "headShot": "snipe_fx_head", "specialKill": "snipe_fx_kill"}], [
        node("HeadShot", box((0.5, 0.5), (520, 70), (0, 210)), text(46, "#ffcf4a", value="HEADSHOT"), id="snipe_fx_head", active=False),
        node("TargetDown", box((0.5, 0.5), (520, 70), (0, 210)), text(42, "#ff8a5c", value="TARGET DOWN"), id="snipe_fx_kill", active=False),
    ], id="snipe_effects")
    guide = node("Guide", box((1, 0.5), (300, 110), (-290, 40)), [image("panel", "#1b2636e0", Type="Sliced")], [
        node("Text", rect((0, 0), (1, 1), (14, 8), (-40, -8)), text(19, TEXT, "MiddleLeft", wrap=True), id="snipe_guide_text"),
        node("Arrow", box((1, 0.5), (30, 30), (-4, 0)), [image("hud_arrow", ACCENT)], rotation=[0, 0, -90]),
    ], id="snipe_guide", active=False)
    return [mission, timer, pause, zoom, ammo, fire, effects, guide]


def intro():
    return node("Intro", stretch(), [image(None, "#000000c8", raycast=True)], [
        node("Panel", box((0.5, 0.5), (760, 420)), [image("panel", "#141c28f0", Type="Sliced")], [
            node("Title", box((0.5, 1), (700, 60), (0, -48)), text(40, ACCENT), id="snipe_intro_title"),
            node("Target", box((0.5, 1), (300, 30), (0, -112)), text(20, "#ffffff99"), id="snipe_intro_target"),
            node("Body", box((0.5, 0.5), (660, 140), (0, 10)), text(26, TEXT, wrap=True), id="snipe_intro_body"),
            node("Start", box((0.5, 0), (260, 64), (0, 60)), [
                image("button_pill", "#c9862a", raycast=True, Type="Sliced"), {"type": "Button"}], [
                node("Label", stretch(), text(26, "#ffffff"), id="snipe_intro_btn"),
            ], id="snipe_intro_start"),
        ]),
    ], id="snipe_intro", active=False)


def snipe_group():
    scope = node("Scope", stretch(), [
        {"type": "SnipeScopeUI", "animator": "snipe_animator", "blurMask": "snipe_blur"},
        {"type": "ScopeAnimator", "id": "snipe_animator", "lens": "snipe_lens", "group": "snipe_lens"}], [
        node("Blur", stretch(), [image(None, "#101418")], id="snipe_blur", active=False),
        lens(),
    ], id="snipe_scope")
    ui = {"type": "SnipeUI", "scope": "snipe_scope_text", "scopeCtrlHandleDesc": "snipe_slider_desc",
          "bulletNum": "snipe_bullets", "missionDescription": "snipe_mission", "levelIntro": "snipe_intro_title",
          "levelDescription": "snipe_intro_body", "missionTime": "snipe_time", "introPageBtn": "snipe_intro_btn",
          "introPageTarget": "snipe_intro_target", "guideDesc": "snipe_guide_text", "snipeShoot": "snipe_fire",
          "snipeScopeUI": "snipe_scope", "introPage": "snipe_intro", "introButton": "snipe_intro_start",
          "SnipeGuideObject": "snipe_guide", "uiEffectAnimator": "snipe_effects", "fovSlider": "snipe_slider",
          "pauseButton": "snipe_pause", "zoomReadout": "snipe_zoom_readout"}
    return node("Snipe", stretch(), [ui], [scope, *hud(), intro()], active=False)


HANDLERS = [
    {"Node": "Snipe/Fire", "Method": "OnSnipeFirePressed"},
    {"Node": "Snipe/Pause", "Method": "OnclickPause"},
]
