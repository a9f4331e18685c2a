"""Building blocks of the generated page layouts: transforms, images, texts and nodes as the content format has them."""

TEXT = "#f4e9d8"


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
