"""Chapter 4 (downloadable): the Hospital; its scenes ship as content bundles."""
from . import scenes

build = scenes.build
BUNDLES = {"Demo_YiYuan": "yiyuan_scene_1_3"}
