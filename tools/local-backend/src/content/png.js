// @ts-check
'use strict';
const { PNG } = require('pngjs');

/**
 * An opaque RGB picture from a pixel function.
 * @param {number} width
 * @param {number} height
 * @param {(x: number, y: number) => number[]} pixel returns [r, g, b]
 * @returns {Buffer}
 */
function png(width, height, pixel) {
  const picture = new PNG({ width, height });
  let o = 0;
  for (let y = 0; y < height; y++) {
    for (let x = 0; x < width; x++) {
      const [r, g, b] = pixel(x, y);
      picture.data[o++] = r;
      picture.data[o++] = g;
      picture.data[o++] = b;
      picture.data[o++] = 255;
    }
  }
  return PNG.sync.write(picture, { colorType: 2, deflateLevel: 9 });
}

module.exports = { png };
